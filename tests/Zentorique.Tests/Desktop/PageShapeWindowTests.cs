/*
 * Checks the real window's layout against the headless host's. For one window shape, three runs of
 * the built program save a screenshot per page, while Expected walks the same pages in process and
 * notes a point and fill colour for a button on each. The page name ties the two together: each
 * name in Expected needs a screenshot of that name, and the taps there must lead to the same pages
 * as the script's.
 */
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Ui;
using Zentorique.Scenes;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>Every page on tall, wide and square windows, each button where the headless host lays it out.</summary>
public sealed class PageShapeWindowTests : ScriptedWindowRun
{
    public static TheoryData<int, int> Shapes() => new() { { 540, 960 }, { 1280, 720 }, { 900, 900 } };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void Every_page_shows_on_a_tall_a_wide_and_a_square_window(int width, int height)
    {
        var size = new[] { "--width", $"{width}", "--height", $"{height}" };
        // Three programs, one window each, side by side.
        var runs = new[]
        {
            Task.Run(() => Run(size,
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
            ], "menu")),
            Task.Run(() => Run([.. size, "--size", "7", "--level", "1"], ["wait 30", $"screenshot {Shot("game")}", "quit"], "game")),
            Task.Run(() => Run([.. size, "--tool", "tester"], ["wait 30", $"screenshot {Shot("tester")}", "quit"], "tester")),
        };
        // GetResult blocks until that run has ended and rethrows its own exception unwrapped. No
        // screenshot is read before all three runs have exited with 0.
        foreach (var (exit, output) in runs.Select(run => run.GetAwaiter().GetResult()))
            Assert.True(exit == 0, $"exit code {exit}:\n{output}");

        var expected = Expected(width, height);
        foreach (var (page, point, colour) in expected)
        {
            var shot = PngImage.Load(Shot(page));
            // The expected points are pixels of a window of this size, so a shot of another size
            // would make the colour check below meaningless.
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
            // The button is looked up when Add is called, so each Add has to come after the tap
            // that opens its page and before the tap that leaves it.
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
            // The game scene gets one step before its button is looked up; the menu pages above
            // are read straight after the tap.
            menu.Host.Step();
            Add("timegame", "HintButton", Palette.Accent);
        }
        // Size 7, level 1 matches the arguments of the second program run.
        using (var game = GameHost.Open(7, 1, width: width, height: height))
            found.Add(("game", Inside(game.World, "HintButton"), Palette.Accent));
        using (var tester = new Zentorique.Headless.HeadlessHost(GameScenes.Catalog(), width: width, height: height))
        {
            // The ad service is put in place before either scene loads, with no load delay, so a
            // single step is enough before the lookup.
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
        // The point lies 8% in from the left edge and halfway down: a rect at (100, 50) of 200 by
        // 40 gives (116, 70) on the canvas, which is then turned into window pixels. A missing
        // object or one without a rect throws above, naming the button.
        return world.CanvasToScreen(new Vector2(r.X + 0.08f * r.W, r.Y + 0.5f * r.H));
    }
}
