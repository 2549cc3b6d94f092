using Raylib_cs;
using Zentorique.Platform;
using Zentorique.Scripting;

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
    private readonly ConsoleLog _log = new();

    /// <summary>Frames a second the loop is held to; 0 runs and draws as fast as it can (for benchmarks).</summary>
    public int FramesPerSecond { get; init; } = 60;

    public DesktopHost(DesktopOptions options, string dataFolder, IReadOnlyList<ScriptCommand>? script)
    {
        _options = options;
        _dataFolder = dataFolder;
        _script = script;
    }

    /// <summary>Runs until the end; the exit code is 1 when the window could not open or a script command failed.</summary>
    public int Run(GameDefinition game)
    {
        if (DisplayCheck.Problem() is { } problem)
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

        // Finding and rasterising the font and opening the audio device need no window: they run while it opens.
        var font = Task.Run(() =>
        {
            var path = SystemFont.Find();
            return (Path: path, Atlas: TextPainter.Prepare(path));
        });
        var audio = Task.Run(() => RaylibSound.Open(_log));

        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Error("Could not open a window.");
            audio.Result.Dispose();
            return 1;
        }
        try
        {
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            Raylib.SetWindowMaxSize(DesktopOptions.MaximumWidth, DesktopOptions.MaximumHeight);
            // Escape belongs to the game; the window closes through its close button.
            Raylib.SetExitKey(KeyboardKey.Null);
            // Shapes are drawn as fans of either winding.
            Rlgl.DisableBackfaceCulling();
            return RunWindow(game, audio.Result, font.Result.Path, font.Result.Atlas);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(GameDefinition game, RaylibSound audio, string? fontPath, FontAtlas? atlas)
    {
        using var sound = audio;
        using var text = TextPainter.Load(atlas, fontPath, _log);
        var screenshots = new RaylibScreenshots(_log);
        var mouse = new RaylibInput();
        var scripted = _script != null ? new ScriptedInput(mouse) : null;
        var runner = _script != null ? new ScriptRunner(_script, scripted!, screenshots) { ResizeWindow = ResizeWithinLimits } : null;

        using var renderer = new RaylibRenderer(text, screenshots);
        var world = new World(new PlatformServices
        {
            Input = scripted ?? (IInput)mouse,
            Sound = sound,
            Screen = new DesktopScreen(),
            Log = _log,
            DataFolder = _dataFolder,
            Random = _options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom(),
            Screenshots = screenshots,
        }, game.Scenes)
        {
            Renderer = renderer,
        };

        try
        {
            game.Boot(world);
            var pacer = new FramePacer(FramesPerSecond);
            long ran = 0;
            while (!Raylib.WindowShouldClose())
            {
                if (runner?.BeforeFrame(world) == ScriptStep.Quit)
                    break;
                // Every frame runs the game; the renderer draws and swaps only frames that look different.
                world.RunFrame(pacer.BeginFrame());
                ran++;
                if (_options.Frames is { } frames && ran >= frames)
                    break;
                // Drawing polls the window's events itself; what that poll saw is kept for the next frame.
                mouse.Record();
                // Polled during the wait too, so a click shorter than a frame is not lost, and once more after it
                // so the next frame sees the freshest input.
                pacer.WaitForNextFrame(mouse.Poll);
                mouse.Poll();
            }
        }
        finally
        {
            world.Shutdown();
        }
        return runner is { Errors: > 0 } ? 1 : 0;
    }

    // A script's size is held to the window's limits as the command line's is; a huge one would only cost memory.
    private static void ResizeWithinLimits(int width, int height) =>
        Raylib.SetWindowSize(
            Math.Clamp(width, MinimumWidth, DesktopOptions.MaximumWidth),
            Math.Clamp(height, MinimumHeight, DesktopOptions.MaximumHeight));
}
