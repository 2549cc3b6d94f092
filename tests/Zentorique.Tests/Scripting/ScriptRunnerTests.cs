/*
 * Runs short scripts against the demo scene and checks the touches, clicks, log lines and frame
 * counts that come out. Run does all the work in its constructor: it wires one ScriptedInput to
 * both the world and the runner, then alternates BeforeFrame and RunFrame until the script stops.
 * The tests afterwards only read the recorded results.
 */
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scripting;
using Zentorique.Tests.Desktop;

namespace Zentorique.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Reports no fingers and no keys, so any touch the world sees can only come from the script.
    /// </summary>
    private sealed class NoDevice : IInput
    {
        public void Sample() { }
        public int touchCount => 0;
        public Touch GetTouch(int index) => throw new ArgumentOutOfRangeException(nameof(index));
        public bool GetKeyDown(Key key) => false;
    }

    /// <summary>
    /// Holds a finished run. The loop ends when the runner asks for something other than a frame,
    /// or after 200 frames, so a script that never finishes cannot hang the test.
    /// </summary>
    private sealed class Run
    {
        public readonly RecordingLog Log = new();
        public readonly RecordingScreenshots Screenshots = new();
        public readonly World World;
        public readonly ScriptRunner Runner;
        public int FramesRun;
        public bool Quit;

        public Run(string script)
        {
            // The runner writes touches into this object and the world reads them from it, so both
            // must be given the same instance.
            var input = new ScriptedInput(new NoDevice());
            World = new World(new PlatformServices
            {
                Input = input,
                Sound = new RecordingSound(),
                Screen = new FixedScreen(DemoScene.Width, DemoScene.Height),
                Log = Log,
                DataFolder = Path.GetTempPath(),
                Screenshots = Screenshots,
            }, DemoScene.Catalog());
            // The scene has to be loaded before the first BeforeFrame, which may already look up
            // cells and buttons by name.
            World.LoadSceneNow(DemoScene.Name);
            Runner = new ScriptRunner(GameScript.Parse(script), input, Screenshots);
            // As the host does: the script sets up each frame, then the frame runs.
            while (FramesRun < 200)
            {
                var step = Runner.BeforeFrame(World);
                Quit = step == ScriptStep.Quit;
                if (step != ScriptStep.Frame)
                    break;
                World.RunFrame(1f / 60);
                FramesRun++;
            }
        }

        public string Touches => string.Join(" ", World.Find("Touches")!.GetComponent<TouchLog>()!.Frames);
    }

    [Fact]
    public void TouchesLandOnTheNamedCellsOneFrameEachAndAHeldFingerStaysDown()
    {
        var run = new Run(
            """
            press 0
            wait 2
            move 1
            release 1
            drag 3 4 5
            wait 1
            """);

        // Ten frames: one press, two held by the wait, one move and one release, then four for the
        // drag, whose release repeats its last cell, and one with no touch.
        Assert.Equal("Began@S0 Stationary@S0 Stationary@S0 Moved@S1 Ended@S1 Began@S3 Moved@S4 Moved@S5 Ended@S5 -", run.Touches);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void WindowPointsAreUsedAsTheyAre()
    {
        var centre = DemoScene.ToScreen(DemoScene.Cell(4));

        var run = new Run($"pressat {centre.X} {centre.Y}\nreleaseat {centre.X} {centre.Y}");

        Assert.Equal("Began@S4 Ended@S4", run.Touches);
    }

    [Fact]
    public void TapPressesAButtonByNameAndAMissingNameIsAnErrorLine()
    {
        var run = new Run("tap DemoButton\ntap NoSuchButton\npress 40\nwait 1");

        Assert.Equal(1, run.World.Find("Clicks")!.GetComponent<ClickCounter>()!.Count);
        Assert.Equal(
        [
            "Script line 2: no shown, reachable button or toggle named \"NoSuchButton\".",
            "Script line 3: no board cell 40 (no object S40).",
        ], run.Log.Errors);
        Assert.Equal(2, run.Runner.Errors);
    }

    [Fact]
    public void QuitStopsBeforeTheRestAndScreenshotsAreAskedForOnTheirOwnFrame()
    {
        var run = new Run("wait 3\nscreenshot /tmp/a.png\nquit\nscreenshot /tmp/b.png");

        Assert.True(run.Quit);
        // Three frames of waiting and one for the screenshot; quit takes no frame of its own.
        Assert.Equal(4, run.FramesRun);
        Assert.Equal(["/tmp/a.png"], run.Screenshots.Paths);
    }

    [Fact]
    public void WaitsecCountsGameTime()
    {
        var run = new Run("waitsec 0.49");

        // At 60 frames a second, 29 frames make 0.483 s, still short of 0.49, and the 30th reaches
        // 0.5.
        Assert.Equal(30, run.FramesRun);
    }
}
