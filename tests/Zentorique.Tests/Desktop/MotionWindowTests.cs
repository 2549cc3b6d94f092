using System.Numerics;
using Zentorique.Platform;
using Zentorique.Ui;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// The real window: a join and a solve answered over several frames that then settle, the board
/// filling a desktop window, and every page on tall, wide and square windows.
/// </summary>
public sealed class MotionWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-motion-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private (int Exit, string Output) Run(string[] options, IEnumerable<string> script)
    {
        string path = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(path, script);
        return BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                [.. options, "--data-dir", Path.Combine(_folder, "data"), "--script", path]),
            TimeSpan.FromSeconds(90));
    }

    /// <summary>
    /// Screenshots after a step: four frames one after another (still inside the motion however slow a
    /// loaded machine's frames are), then three long after.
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

    public static TheoryData<int, int> Shapes() => new() { { 540, 960 }, { 1280, 720 }, { 900, 900 } };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Every_page_shows_on_a_tall_a_wide_and_a_square_window(int width, int height)
    {
        var size = new[] { "--width", $"{width}", "--height", $"{height}" };
        var (exit, output) = Run(size,
        [
            "wait 20", $"screenshot {Shot("title")}",
            "tap PlayButton", "wait 20", $"screenshot {Shot("sizes")}",
            "tap SelectSizeUI.Size7", "wait 20", $"screenshot {Shot("levels")}",
            "tap SelectLevelUI.Back", "wait 5", "tap SelectSizeUI.Back", "wait 5",
            "tap SettingsButton", "wait 20", $"screenshot {Shot("settings")}",
            "tap SettingsDone", "wait 5",
            "tap TimeTrialButton", "wait 20", $"screenshot {Shot("trial")}",
            "tap SelectTimeTrailDomainUI.Size6", "wait 20", $"screenshot {Shot("minutes")}",
            "tap Image (2)", "wait 30", $"screenshot {Shot("timegame")}",
            "quit",
        ]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        (exit, output) = Run([.. size, "--size", "7", "--level", "1"], ["wait 30", $"screenshot {Shot("game")}", "quit"]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        (exit, output) = Run([.. size, "--tool", "tester"], ["wait 30", $"screenshot {Shot("tester")}", "quit"]);
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        var expected = Expected(width, height);
        foreach (var (page, point, colour) in expected)
        {
            var shot = PngImage.Load(Shot(page));
            Assert.Equal((width, height), (shot.Width, shot.Height));
            PixelAssert.Near(shot, point, colour, $"{page} on {width} x {height}");
        }
    }

    /// <summary>A point inside a button of each page (left of its caption) and its fill, where the headless host lays them out.</summary>
    private static List<(string Page, Vector2 Point, Color Colour)> Expected(int width, int height)
    {
        var found = new List<(string, Vector2, Color)>();
        using (var menu = MenuPlay.Open(width: width, height: height))
        {
            var world = menu.World;
            void Add(string page, string button, Color colour) => found.Add((page, Inside(world, button), colour));
            Add("title", "PlayButton", Palette.Accent);
            menu.Tap("PlayButton");
            Add("sizes", "SelectSizeUI.Back", Palette.Button);
            menu.Tap("SelectSizeUI.Size7");
            Add("levels", "SelectLevelUI.Back", Palette.Button);
            menu.Tap("SelectLevelUI.Back");
            menu.Tap("SelectSizeUI.Back");
            menu.Tap("SettingsButton");
            Add("settings", "SettingsDone", Palette.Accent);
            menu.Tap("SettingsDone");
            menu.Tap("TimeTrialButton");
            Add("trial", "SelectTimeTrailDomainUI.Back", Palette.Button);
            menu.Tap("SelectTimeTrailDomainUI.Size6");
            Add("minutes", "SelectTimeTrailMinutesUI.Back", Palette.Button);
            menu.Tap("Image (2)");
            menu.Host.Step();
            Add("timegame", "HintButton", Palette.Accent);
        }
        using (var game = GameHost.Open(7, 1, width: width, height: height))
            found.Add(("game", Inside(game.World, "HintButton"), Palette.Accent));
        using (var tester = new Zentorique.Headless.HeadlessHost(GameScenes.Catalog(), width: width, height: height))
        {
            tester.World.Ads = new Zentorique.Ads.HouseAdService(tester.World, new Zentorique.Ads.HouseAdOptions { LoadDelay = TimeSpan.Zero });
            tester.Load(StartScene.Name);
            tester.Load(TesterScene.Name);
            tester.Step();
            found.Add(("tester", Inside(tester.World, "NextButton"), Palette.Button));
        }
        return found;
    }

    private static Vector2 Inside(World world, string name)
    {
        var r = world.Find(name)?.rect ?? throw new InvalidOperationException($"no {name} shown");
        return world.CanvasToScreen(new Vector2(r.X + 0.08f * r.W, r.Y + 0.5f * r.H));
    }
}
