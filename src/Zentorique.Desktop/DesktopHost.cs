using Raylib_cs;
using Zentorique.Platform;
using Zentorique.Scripting;
using Zentorique.Store;

namespace Zentorique.Desktop;

/// <summary>
/// The game in a window: opens it, wires raylib's drawing, input, sound and screenshots into a world,
/// boots the game and runs one world frame per drawn frame until the window closes, the script quits
/// or the asked-for number of frames has been drawn.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Zentorique";
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    private readonly DesktopOptions _options;
    private readonly string _dataFolder;
    private readonly IReadOnlyList<ScriptCommand>? _script;
    private readonly ILog _log;

    /// <summary>How long a closing game waits for its last save before it ends anyway.</summary>
    public static readonly TimeSpan LastSaveWait = TimeSpan.FromSeconds(1);

    /// <summary>Another shader for the shapes than the game's own: tests give a broken one to see the fallback.</summary>
    internal string? ShapeShader { get; init; }

    /// <summary>Frames a second the loop is held to; 0 runs and draws as fast as it can (for benchmarks).</summary>
    public int FramesPerSecond { get; init; } = 60;

    public DesktopHost(DesktopOptions options, string dataFolder, IReadOnlyList<ScriptCommand>? script, ILog? log = null)
    {
        _log = log ?? GameLog.ConsoleOnly();
        _options = options;
        _dataFolder = dataFolder;
        _script = script;
    }

    /// <summary>Runs until the end; the exit code is 1 when the window could not open or a script command failed.</summary>
    public int Run(GameDefinition game)
    {
        using var signals = new ExitSignals();
        using var display = DisplayCheck.Connect();
        if (display.Problem is { } problem)
        {
            _log.Error($"Could not open a window: {problem}.");
            return 1;
        }

        try
        {
            EmbeddedRaylib.Load();
        }
        catch (Exception e) when (e is IOException or DllNotFoundException or BadImageFormatException)
        {
            _log.Error($"Could not load raylib: {e.Message}");
            return 1;
        }

        // Before the audio thread can call raylib, so the two never change its log settings at once.
        RaylibLog.Install();

        // Finding and rasterising the font, opening the audio device and booting the game need no
        // window: they run while it opens, and the world is handed to this thread once the window is up.
        var font = Task.Run(() =>
        {
            var path = SystemFont.Find();
            return (Path: path, Atlas: TextPainter.Prepare(path));
        });
        // The window as the player left it, unless the command line asks for a size; the game reports a broken file.
        var kept = _options.SizeGiven ? null : PreferencesFile.Read(_dataFolder, log: null)?.Window;
        int width = kept?.Width ?? _options.Width, height = kept?.Height ?? _options.Height;
        var screen = new DesktopScreen(width, height);
        var mouse = new RaylibInput();
        var scripted = _script != null ? new ScriptedInput(mouse) : null;
        var screenshots = new RaylibScreenshots(_log);
        var boot = Task.Run(() => Boot(game, RaylibSound.Open(_log), screen, scripted ?? (IInput)mouse, screenshots));

        // No multisampling: shapes smooth their own edges (see ShapePainter and FrameTexture).
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        // The window has a connection of its own now.
        display.Dispose();
        bool open = Raylib.IsWindowReady();
        (World World, RaylibSound Sound) booted;
        try
        {
            booted = boot.GetAwaiter().GetResult();
        }
        catch
        {
            if (open)
                Raylib.CloseWindow();
            throw;
        }

        var (world, sound) = booted;
        using (sound)
        {
            if (!open)
            {
                _log.Error("Could not open a window.");
                world.Shutdown();
                return 1;
            }
            try
            {
                screen.WindowIsOpen();
                if (kept is { } place)
                    PutBack(place);
                Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
                Raylib.SetWindowMaxSize(DesktopOptions.MaximumWidth, DesktopOptions.MaximumHeight);
                // Escape belongs to the game; the window closes through its close button.
                Raylib.SetExitKey(KeyboardKey.Null);
                // Shapes are drawn as fans of either winding.
                Rlgl.DisableBackfaceCulling();
                var (fontPath, atlas) = font.GetAwaiter().GetResult();
                using var text = TextPainter.Load(atlas, fontPath, _log);
                using var renderer = new RaylibRenderer(text, screenshots, _log, ShapeShader);
                world.Renderer = renderer;
                int exit = RunFrames(world, mouse, scripted, screenshots, signals);
                _log.Info($"Frames drawn: {renderer.Drawn}, shown again: {renderer.Reshown}, of {world.frameCount}");
                return signals.Received ? signals.ExitCode : exit;
            }
            finally
            {
                world.Shutdown();
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>Makes the world and boots the game in it; touches nothing of raylib's but the audio device.</summary>
    private (World World, RaylibSound Sound) Boot(GameDefinition game, RaylibSound sound, DesktopScreen screen, IInput input, RaylibScreenshots screenshots)
    {
        var world = new World(new PlatformServices
        {
            Input = input,
            Sound = sound,
            Screen = screen,
            Log = _log,
            DataFolder = _dataFolder,
            Random = _options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
            Screenshots = screenshots,
            LastSaveWait = LastSaveWait,
        }, game.Scenes);
        try
        {
            game.Boot(world);
        }
        catch
        {
            world.Shutdown();
            sound.Dispose();
            throw;
        }
        return (world, sound);
    }

    private int RunFrames(World world, RaylibInput mouse, ScriptedInput? scripted, RaylibScreenshots screenshots, ExitSignals signals)
    {
        var runner = _script != null ? new ScriptRunner(_script, scripted!, screenshots) { ResizeWindow = ResizeWithinLimits } : null;
        var pacer = new FramePacer(FramesPerSecond, _options.FixedStep);
        // Made once: a method group handed over in the loop would be a new delegate every frame.
        Action poll = mouse.Poll;
        long ran = 0;
        while (!mouse.CloseRequested && !world.QuitRequested && !signals.Received)
        {
            if (runner?.BeforeFrame(world) == ScriptStep.Quit)
                break;
            // Every frame runs the game; the renderer draws and swaps only frames that look different.
            world.RunFrame(pacer.BeginFrame());
            ran++;
            if (_options.Frames is { } frames && ran >= frames)
                break;
            // Polled during the wait too, so a click shorter than a frame is not lost, and once more after it
            // so the next frame sees the freshest input.
            pacer.WaitForNextFrame(poll);
            mouse.Poll();
        }
        return runner is { Errors: > 0 } ? 1 : 0;
    }

    // A place kept from another set of monitors could be off every screen now, or larger than this one:
    // the window then opens where the system puts it, and no larger than its monitor.
    private static void PutBack(WindowPlace place)
    {
        if (OnSomeMonitor(place))
            Raylib.SetWindowPosition(place.X, place.Y);
        int monitor = Raylib.GetCurrentMonitor(), fitWidth = Raylib.GetMonitorWidth(monitor), fitHeight = Raylib.GetMonitorHeight(monitor);
        if (fitWidth > 0 && fitHeight > 0 && (place.Width > fitWidth || place.Height > fitHeight))
            Raylib.SetWindowSize(Math.Max(MinimumWidth, Math.Min(place.Width, fitWidth)), Math.Max(MinimumHeight, Math.Min(place.Height, fitHeight)));
    }

    private static bool OnSomeMonitor(WindowPlace place)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var corner = Raylib.GetMonitorPosition(m);
            if (place.X >= corner.X && place.Y >= corner.Y
                && place.X + 40 <= corner.X + Raylib.GetMonitorWidth(m) && place.Y + 40 <= corner.Y + Raylib.GetMonitorHeight(m))
                return true;
        }
        return false;
    }

    // A script's size is held to the window's limits as the command line's is; a huge one would only cost memory.
    private static void ResizeWithinLimits(int width, int height) =>
        Raylib.SetWindowSize(
            Math.Clamp(width, MinimumWidth, DesktopOptions.MaximumWidth),
            Math.Clamp(height, MinimumHeight, DesktopOptions.MaximumHeight));
}
