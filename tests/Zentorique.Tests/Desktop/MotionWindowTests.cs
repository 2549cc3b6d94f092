using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The real window: a join and a solve answered over several frames that then settle, and the board
/// filling a desktop window.
/// </summary>
public sealed class MotionWindowTests : ScriptedWindowRun
{
    /// <summary>
    /// Screenshots after a step: four frames one after another (still inside the motion, as every frame
    /// is the same step of game time), then three long after.
    /// </summary>
    private IEnumerable<string> Strip(string name) =>
    [
        $"screenshot {Shot(name + "0")}", "wait 1", $"screenshot {Shot(name + "1")}", "wait 1", $"screenshot {Shot(name + "2")}",
        "wait 1", $"screenshot {Shot(name + "3")}", "wait 90", $"screenshot {Shot(name + "4")}", "wait 10", $"screenshot {Shot(name + "5")}",
        "wait 10", $"screenshot {Shot(name + "6")}",
    ];

    [WindowFact]
    public void A_join_and_a_solve_move_on_screen_and_then_stand_still()
    {
        var solution = GameHost.ShippedLevel(5, 1);
        var paths = BoardPlay.SolutionPaths(solution);
        var (exit, output) = Run(["--size", "5", "--level", "1", "--width", "1000", "--height", "700"],
        [
            "wait 30",
            $"drag {string.Join(' ', paths[0])}",
            .. Strip("join"),
            .. paths.Skip(1).Select(path => $"drag {string.Join(' ', path)}"),
            .. Strip("solve"),
            "quit",
        ]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        foreach (var strip in new[] { "join", "solve" })
        {
            var frames = Enumerable.Range(0, 7).Select(i => File.ReadAllBytes(Shot(strip + i))).ToArray();
            for (int i = 0; i < 3; i++)
                Assert.False(frames[i].AsSpan().SequenceEqual(frames[i + 1]), $"{strip}: frame {i} and {i + 1} look the same");
            // Still a second later; the hint offer may show up once in between, at its own time.
            bool still = frames[4].AsSpan().SequenceEqual(frames[5]) || frames[5].AsSpan().SequenceEqual(frames[6]);
            Assert.True(still, $"{strip}: the screen still moves a second later");
        }
    }

    [WindowFact]
    public void At_1280_by_1000_a_nine_by_nine_board_is_at_least_800_pixels_wide()
    {
        var (exit, output) = Run(["--size", "9", "--level", "1", "--width", "1280", "--height", "1000"],
            ["wait 30", $"screenshot {Shot("board")}", "quit"]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        var shot = PngImage.Load(Shot("board"));
        Assert.Equal((1280, 1000), (shot.Width, shot.Height));
        var (left, right) = BoardSpan(shot, y: 400);
        Assert.True(left > 0, "the board touches the window's left edge");
        Assert.True(right - left + 1 >= 800, $"the board spans {left} to {right}: {right - left + 1} px");
    }

    /// <summary>
    /// Along one row of pixels, from the left: the first that is not the background, to the last before
    /// a stretch of background wider than the gaps between squares (the margin before the controls).
    /// </summary>
    private static (int Left, int Right) BoardSpan(PngImage shot, int y)
    {
        bool Background(int x)
        {
            var (r, g, b) = shot[x, y];
            var bg = BoardLook.Background;
            return Math.Abs(r - bg.R) <= 3 && Math.Abs(g - bg.G) <= 3 && Math.Abs(b - bg.B) <= 3;
        }
        int left = 0;
        while (left < shot.Width && Background(left))
            left++;
        int right = left, run = 0;
        for (int x = left; x < shot.Width && run < 20; x++)
        {
            if (Background(x))
            {
                run++;
                continue;
            }
            run = 0;
            right = x;
        }
        return (left, right);
    }
}
