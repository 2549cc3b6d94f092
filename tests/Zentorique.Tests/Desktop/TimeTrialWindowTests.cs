using System.Numerics;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.FrontEnd;
using Zentorique.TimeTrial;
using Zentorique.Ui;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// A whole one-minute run in the real window: from the title through the time trial's pages, a
/// level solved with the mouse, the next one dealt with the count raised, and the time-out panel
/// when the clock runs out. The same seed on the headless host tells which level is dealt and
/// where the widgets lie at the window's size.
/// </summary>
public sealed class TimeTrialWindowTests : IDisposable
{
    private const int Width = 540, Height = 960, Seed = 7;

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-timetrial-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    [WindowFact]
    public void AOneMinuteRunOnFiveByFive_SolvedWithTheMouse_CountsTheLevelAndEndsOnTheTimeOutPanel()
    {
        var layout = Layout();
        string script = Path.Combine(_folder, "run.txt");
        File.WriteAllLines(script,
        [
            "wait 10",
            "tap TimeTrialButton",
            "wait 3",
            "tap SelectTimeTrailDomainUI.Size5",
            // Once the page has faded in.
            "wait 20",
            $"screenshot {Shot("minutes")}",
            "tap Image (1)",
            "wait 5",
            $"screenshot {Shot("board")}",
            .. BoardPlay.SolutionPaths(layout.Solution).Select(path => $"drag {string.Join(' ', path)}"),
            "wait 2",
            $"screenshot {Shot("sign")}",
            "waitsec 1",
            $"screenshot {Shot("next")}",
            // The rest of the minute runs on the fixed step: the panel is the real one, without the wait.
            "waitsec 60",
            $"screenshot {Shot("timeout")}",
            "quit",
        ]);

        var (exit, output) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--log", "--seed", $"{Seed}", "--data-dir", Path.Combine(_folder, "data"), "--script", script, "--fixed-step",
                 "--width", $"{Width}", "--height", $"{Height}"]),
            TimeSpan.FromSeconds(150));
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        PixelAssert.Near(PngImage.Load(Shot("minutes")), layout.OneMinuteTile, BoardTints.Of(5)!.Value, "the 1 minute tile in the 5x5 colour");

        // The level the seed deals, where the camera puts it.
        var board = PngImage.Load(Shot("board"));
        foreach (int cell in Enumerable.Range(0, 25).Where(k => char.IsUpper(layout.Solution[k])))
            PixelAssert.Near(board, layout.Cells[cell], BoardLook.Colors[layout.Solution[cell] - 'A'], $"endpoint dot of cell {cell}");

        PixelAssert.Near(PngImage.Load(Shot("sign")), layout.SignCorner, Palette.Reward, "the solved sign");

        var next = PngImage.Load(Shot("next"));
        Assert.True(Differs(board, next, layout.SolvedCount), "the count of levels solved changed from 0");
        Assert.True(Differs(board, next, layout.Title), "the title moved on from L1");

        var timeout = PngImage.Load(Shot("timeout"));
        PixelAssert.Near(timeout, layout.TimeOutCorner, Palette.Card, "the time-out panel");
        Assert.True(Differs(board, timeout, layout.FinalCount), "the final count on the panel");
    }

    private sealed record WindowLayout(string Solution, Vector2[] Cells, Vector2 OneMinuteTile, Vector2 SignCorner,
        Vector2 TimeOutCorner, UiRect SolvedCount, UiRect Title, UiRect FinalCount);

    /// <summary>The same taps on the headless host with the same seed and window size.</summary>
    private static WindowLayout Layout()
    {
        using var menu = MenuPlay.Open(width: Width, height: Height, seed: Seed);
        var world = menu.World;
        menu.Tap("TimeTrialButton");
        menu.Tap("SelectTimeTrailDomainUI.Size5");
        var tile = Corner(world, Rect(world, "Image (1)"));
        menu.Tap("Image (1)");
        menu.Host.Step();

        var board = TimeControl.control!;
        return new WindowLayout(new string(board.SolutionData), WindowCells.Centres(menu.Host, 5), tile,
            Corner(world, Rect(world, "CompletedSignCard")), Corner(world, Rect(world, "Msg_TimeOutCard")),
            ScreenRect(world, Rect(world, "LevelSolvedText")), ScreenRect(world, Rect(world, "Titletext")),
            ScreenRect(world, Rect(world, "Msg_LevelSolvedText")));
    }

    // Shown or not: the panels are hidden until they open.
    private static UiRect Rect(World world, string name) => world.Objects.First(o => o.name == name).rect!.Value;

    private static Vector2 Corner(World world, UiRect r) => world.CanvasToScreen(new Vector2(r.X + 0.06f * r.W, r.Y + 0.1f * r.H));

    private static UiRect ScreenRect(World world, UiRect r)
    {
        var a = world.CanvasToScreen(new Vector2(r.X, r.Y));
        var b = world.CanvasToScreen(new Vector2(r.X + r.W, r.Y + r.H));
        return new UiRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Whether a window area shows something else in the two shots: at least a few pixels changed clearly.</summary>
    private static bool Differs(PngImage a, PngImage b, UiRect area)
    {
        int changed = 0;
        for (int y = (int)area.Y; y < (int)(area.Y + area.H); y++)
            for (int x = (int)area.X; x < (int)(area.X + area.W); x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    changed++;
            }
        return changed >= 20;
    }
}
