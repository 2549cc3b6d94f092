using System.Numerics;
using Zentorique.Platform;
using Zentorique.Scripting;

namespace Zentorique.Headless;

/// <summary>
/// Runs the world without a window: fixed frame time, scripted touches and taps, and a record of
/// the log lines and sounds. Tests, tools and benchmarks run the game on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly bool _ownsDataFolder;

    /// <param name="log">Where the log goes instead of <see cref="Log"/>: a long tool run would keep millions of lines.</param>
    public HeadlessHost(SceneCatalog scenes, string? dataFolder = null, int width = 1080, int height = 1920, int seed = 1,
        ITextResources? resources = null, ILog? log = null)
    {
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zentorique-").FullName;
        Screen = new FixedScreen(width, height);
        World = new World(new PlatformServices
        {
            Input = Input,
            Sound = Sounds,
            Screen = Screen,
            Log = log ?? Log,
            DataFolder = DataFolder,
            Random = new SeededRandom(seed),
            Screenshots = Screenshots,
            Resources = resources ?? new EmbeddedTextResources(),
        }, scenes);
    }

    /// <summary>A host running the game as every host starts it: its scenes, then its start-up.</summary>
    public static HeadlessHost Start(GameDefinition game, string? dataFolder = null, int width = 1080, int height = 1920,
        int seed = 1, ITextResources? resources = null, ILog? log = null)
    {
        var host = new HeadlessHost(game.Scenes, dataFolder, width, height, seed, resources, log);
        game.Boot(host.World);
        return host;
    }

    public World World { get; }
    public string DataFolder { get; }
    public FixedScreen Screen { get; }
    public ScriptedInput Input { get; } = new();
    public RecordingLog Log { get; } = new();
    public RecordingSound Sounds { get; } = new();
    public RecordingScreenshots Screenshots { get; } = new();

    /// <summary>Loads the first scene at once, as the program does before its first frame.</summary>
    public void Load(string scene) => World.LoadSceneNow(scene);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.RunFrame(FrameSeconds);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the queued input has been used up.</summary>
    public void Flush()
    {
        while (Input.HasPending)
            Step();
    }

    public void Press(Vector2 screen) => Frame(TouchPhase.Began, screen);
    public void Move(Vector2 screen) => Frame(TouchPhase.Moved, screen);
    public void Release(Vector2 screen) => Frame(TouchPhase.Ended, screen);

    /// <summary>A press and release at one point within a single frame, then the frame after it.</summary>
    public void QuickClick(Vector2 screen)
    {
        Input.EnqueueQuickClick(screen);
        Flush();
    }

    /// <summary>Plays a script to its end (or its quit), one frame per step as the window does; the runner holds its error count.</summary>
    public ScriptRunner RunScript(IReadOnlyList<ScriptCommand> script)
    {
        var runner = new ScriptRunner(script, Input, Screenshots);
        while (runner.BeforeFrame(World) == ScriptStep.Frame)
            Step();
        return runner;
    }

    public void PressKey(Key key)
    {
        Input.Enqueue(null, key);
        Step();
    }

    /// <summary>Taps a shown button or toggle by object name and runs that frame.</summary>
    public void Tap(string objectName)
    {
        if (!World.TapWidget(objectName))
            throw new InvalidOperationException($"No shown, reachable button or toggle named \"{objectName}\".");
        Step();
    }

    /// <summary>The screen point at the centre of board cell k (its square "S"k).</summary>
    public Vector2 CellToScreen(int cell) =>
        BoardPoints.CellToScreen(World, cell, out string problem) ?? throw new InvalidOperationException(problem);

    public void PressCell(int cell) => Press(CellToScreen(cell));
    public void MoveCell(int cell) => Move(CellToScreen(cell));
    public void ReleaseCell(int cell) => Release(CellToScreen(cell));

    /// <summary>One touch: down on the first cell, through each next one, lifted on the last; one frame each.</summary>
    public void DragCells(params int[] cells)
    {
        if (cells.Length == 0)
            return;
        PressCell(cells[0]);
        for (int i = 1; i < cells.Length; i++)
            MoveCell(cells[i]);
        ReleaseCell(cells[^1]);
    }

    public Camera MainCamera() => Camera.RequiredMain(World);

    private void Frame(TouchPhase phase, Vector2 screen)
    {
        Input.Enqueue(phase, screen);
        Step();
    }

    public void Dispose()
    {
        World.Shutdown();
        if (_ownsDataFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
