/*
 * Checks several small behaviours: swipe detection, the F key's screenshots, sprite tints by board
 * size and the older level page. The swipe and tint tests build a tiny scene of their own through
 * SwipeScene and TintScene, while the others run in the real menu. Both helpers load the scene and
 * step one frame, so the behaviours are running before a test touches them.
 */
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Unbuilt;

namespace Zentorique.Tests.FrontEnd;

public sealed class SmallBehaviourTests
{
    private static readonly Vector2 Start = new(500, 900);

    /// <summary>One touch from the start point by (dx, dy) screen pixels, y growing downwards; an earlier Log1 of "Down".</summary>
    [Theory]
    [InlineData(200, -10, 50, 50, "Down", "Right")]
    [InlineData(0, 0, 0, 0, "Down", "")]
    [InlineData(0, -51, 50, 50, "Up", "")]
    [InlineData(0, 120, 50, 50, "Down", "")]
    [InlineData(-80, 0, 50, 50, "Down", "Left")]
    [InlineData(50, -50, 50, 50, "Down", "")]
    [InlineData(51, -51, 50, 50, "Up", "Right")]
    public void A_finished_swipe_longer_than_its_threshold_names_its_direction(float dx, float dy, float minX, float minY,
        string log1, string log2)
    {
        using var swipe = SwipeScene(minX, minY);
        var host = swipe.Host;

        // The swipe is judged from press to release, each axis by itself. With thresholds of 50,
        // (200, -10) is only a swipe to the right and Log1 keeps its earlier text; (51, -51) fills
        // both logs, and (50, -50) neither, as a distance must exceed its threshold.
        host.Press(Start);
        host.Move(Start + new Vector2(dx, dy) / 2);
        host.Release(Start + new Vector2(dx, dy));

        Assert.Equal((log1, log2), (swipe.Detector.Log1.text, swipe.Detector.Log2.text));
    }

    [Theory]
    [InlineData(TouchPhase.Moved)]
    [InlineData(TouchPhase.Stationary)]
    [InlineData(TouchPhase.Canceled)]
    public void A_touch_that_does_not_end_changes_nothing(TouchPhase phase)
    {
        using var swipe = SwipeScene(10, 10);
        swipe.Host.Press(Start);
        // The move of 300 each way is far over the thresholds of 10, so only the missing end of
        // the touch can keep the logs unchanged.
        swipe.Host.Input.Enqueue(phase, Start + new Vector2(300, -300));
        swipe.Host.Step();

        Assert.Equal(("Down", ""), (swipe.Detector.Log1.text, swipe.Detector.Log2.text));
    }

    [Fact]
    public void Each_F_press_saves_the_window_over_the_same_file_in_the_data_folder()
    {
        using var menu = MenuPlay.Open();
        menu.Press(Key.F);
        // A different key in between must add no picture, so two paths are expected from three
        // presses.
        menu.Press(Key.Space);
        menu.Press(Key.F);

        var expected = menu.Host.DataFolder + "/FratureImage.png";
        Assert.Equal([expected, expected], menu.Host.Screenshots.Paths);
    }

    [Theory]
    [InlineData(5, 200, 216, 220)]
    [InlineData(6, 230, 200, 198)]
    [InlineData(7, 230, 219, 191)]
    [InlineData(8, 221, 228, 197)]
    [InlineData(9, 207, 207, 223)]
    public void The_tint_behaviours_colour_their_sprite_by_their_board_size(int side, byte r, byte g, byte b)
    {
        // Both sizes are set alike, so one row checks that the classic and time trial behaviours
        // share the same colour for a side.
        using var host = TintScene(selectedSize: side, timeTrailSize: side);

        Assert.Equal(new Color(r, g, b), Tinted(host, "Classic"));
        Assert.Equal(new Color(r, g, b), Tinted(host, "TimeTrial"));
    }

    [Fact]
    public void Each_tint_follows_its_own_size_and_a_size_outside_five_to_nine_leaves_the_scene_colour()
    {
        using var host = TintScene(selectedSize: 4, timeTrailSize: 8);

        Assert.Equal(SceneColour, Tinted(host, "Classic"));
        Assert.Equal(new Color(221, 228, 197), Tinted(host, "TimeTrial"));
    }

    [Fact]
    public void The_older_level_page_keeps_its_own_paging_copies_it_to_the_settings_and_plays_nothing()
    {
        using var menu = MenuPlay.Open(s => s.IsSoundEnable = true);
        menu.Menu.SelectSize(5);
        var old = menu.World.Create("OldLevelPage").AddComponent<SelectLevel>();
        old.LevelLeft = menu.Menu.LevelLeft;
        old.LevelRight = menu.Menu.LevelRight;
        menu.Host.Step();
        // The settings point at page 3 while the old page still counts from 1, so a first label of
        // 1 shows that it uses its own position.
        menu.Settings.currentStartLevel = 61;
        // Cleared after the menu has run, so that the final check hears only what the old page
        // does.
        menu.Host.Sounds.Clear();

        old.showLevels();
        Assert.Equal(("1", 4), (menu.TextOf("Text0"), old.totalPages));
        Assert.Null(menu.World.Find("LevelLeft"));

        old.LevelRightClick();
        Assert.Equal(("31", 31, 2), (menu.TextOf("Text0"), menu.Settings.currentStartLevel, menu.Settings.currentPage));
        Assert.NotNull(menu.World.Find("LevelLeft"));

        // The argument counts from 0 on the page: with the page starting at 31, 4 selects level
        // 35.
        old.StartLevel(4);
        menu.Host.Step();
        Assert.Equal(35, menu.Settings.SelectedLevel);
        Assert.Empty(menu.Host.Sounds.Played);
    }

    /// <summary>
    /// Differs from all five tints, so a sprite left alone can be told from a coloured one.
    /// </summary>
    private static readonly Color SceneColour = new(10, 20, 30);

    private static Color Tinted(HeadlessHost host, string name) => host.World.Find(name)!.spriteRenderer!.color;

    private static HeadlessHost TintScene(int selectedSize, int timeTrailSize)
    {
        var host = new HeadlessHost(new SceneCatalog().Add("Tints", world =>
        {
            var settings = world.Create("Settings").AddComponent<Settings>();
            foreach (var name in (string[])["Classic", "TimeTrial"])
            {
                var o = world.Create(name);
                o.AddComponent<SpriteRenderer>().color = SceneColour;
                if (name == "Classic")
                    o.AddComponent<changeColor>();
                else
                    o.AddComponent<changeColorTimeTrail>();
            }
        }));
        host.Load("Tints");
        // Settings.control exists only once the scene is loaded, and the sizes must be in place
        // before the step after which the tints are read.
        Settings.control!.SelectedSize = selectedSize;
        Settings.control.TimeTrailDimension = timeTrailSize;
        host.Step();
        return host;
    }

    /// <summary>
    /// Owns the host: disposing the record ends the scene its detector lives in.
    /// </summary>
    private sealed record Swipe(HeadlessHost Host, swipDetect Detector) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    private static Swipe SwipeScene(float minX, float minY)
    {
        // Filled in by the scene's builder, so it is null until the scene has been loaded.
        swipDetect? detector = null;
        var host = new HeadlessHost(new SceneCatalog().Add("Swipe", world =>
        {
            detector = world.Create("Swipe").AddComponent<swipDetect>();
            detector.minSwipeDistX = minX;
            detector.minSwipeDistY = minY;
            detector.Log1 = world.Create("Log1").AddComponent<Text>();
            detector.Log1.text = "Down";
            detector.Log2 = world.Create("Log2").AddComponent<Text>();
            detector.Log2.text = "";
        }));
        host.Load("Swipe");
        host.Step();
        return new Swipe(host, detector!);
    }
}
