/*
 * Walks one menu through its pages at each window size and checks the buttons a player can reach
 * on each. The test's list pairs a page name with the taps that lead there from the page before,
 * and AssertFit measures the result after a frame. All measuring is done in canvas units against
 * the world's window area.
 */
using Zentorique.Platform;

namespace Zentorique.Tests.FrontEnd;

/// <summary>Every menu page from the smallest window to 4K, either way up: each button whole inside the window, none on another.</summary>
public sealed class PageFitTests
{
    public static TheoryData<int, int> Windows() => new() { { 180, 320 }, { 320, 180 }, { 1000, 1000 }, { 3840, 2160 }, { 2160, 3840 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_page_keeps_its_buttons_whole_and_apart(int width, int height)
    {
        using var menu = MenuPlay.Open(width: width, height: height);
        // The order matters, since each action starts where the last one ended: settings first
        // backs out of the levels and sizes pages, and trial sizes first closes settings.
        var pages = new (string Page, Action Open)[]
        {
            ("title", () => { }),
            ("sizes", () => menu.Tap("PlayButton")),
            ("levels", () => menu.Tap("SelectSizeUI.Size7")),
            ("settings", () => { menu.Tap("SelectLevelUI.Back"); menu.Tap("SelectSizeUI.Back"); menu.Tap("SettingsButton"); }),
            ("trial sizes", () => { menu.Tap("SettingsDone"); menu.Tap("TimeTrialButton"); }),
            ("minutes", () => menu.Tap("SelectTimeTrailDomainUI.Size6")),
        };
        foreach (var (page, open) in pages)
        {
            open();
            menu.Host.Step();
            AssertFit(menu.World, $"{page} on {width} x {height}");
        }
    }

    private static void AssertFit(World world, string where)
    {
        var window = world.WindowArea;
        var shown = new List<GameObject>();
        world.CollectInterface(shown);
        // Only what a player can reach: a pop-up covers the page below it.
        var buttons = shown.Where(o => o.GetComponent<Button>() is { } b && world.IsReachable(b)
            && !o.name.StartsWith("HouseAd", StringComparison.Ordinal)).ToList();
        // Without this, a page showing no buttons would pass both checks below.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.rect!.Value;
            // Half a unit of tolerance absorbs rounding at the window's edges.
            Assert.True(r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.X + r.W <= window.X + window.W + 0.5f
                && r.Y + r.H <= window.Y + window.H + 0.5f, $"{where}: {b.name} at {r} leaves the window {window}");
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                UiRect a = buttons[i].rect!.Value, c = buttons[j].rect!.Value;
                // The comparisons are strict, so buttons that only share an edge pass: one ending
                // at x 100 and another starting at 100 do not overlap.
                bool overlap = a.X < c.X + c.W && c.X < a.X + a.W && a.Y < c.Y + c.H && c.Y < a.Y + a.H;
                Assert.False(overlap, $"{where}: {buttons[i].name} and {buttons[j].name} overlap");
            }
    }
}
