/*
 * Drives the menu's level pages through MenuPlay and checks arrows, labels, pictures, counts and
 * the page chosen on opening or returning. A size has 120 levels on four pages of 30, and the same
 * 30 buttons are relabelled for each page. Solved state comes from the best-moves arrays in the
 * settings, where -1 means unsolved and level n sits at index n - 1. Tests that prepare a save
 * must write it before the page opens, since they read what the page then shows.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tests.Core;
using Zentorique.Scenes;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.FrontEnd;

public sealed class LevelPageTests
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    public void The_arrows_hide_where_they_would_leave_the_four_pages(int page, bool left, bool right)
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(5);
        // The size opens on page 1 in a fresh save, so page - 1 taps reach the wanted page: three
        // for page 4.
        for (int p = 1; p < page; p++)
            menu.Tap("LevelRight");

        Assert.Equal(page, menu.Settings.currentPage);
        // Find gives null for an arrow that is hidden, so the pair reads as left shown, right
        // shown.
        Assert.Equal((left, right), (menu.World.Find("LevelLeft") != null, menu.World.Find("LevelRight") != null));
    }

    [Fact]
    public void Page_two_labels_its_buttons_31_to_60_and_its_first_button_starts_level_31()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(6);
        menu.Tap("LevelRight");

        // Text0 to Text29 keep their names on every page; on page two their labels run from 31 to
        // 60.
        Assert.Equal(Enumerable.Range(31, 30).Select(n => n.ToString()), Enumerable.Range(0, 30).Select(i => menu.TextOf("Text" + i)));

        menu.Tap("Image (0)");
        menu.Host.Step();

        Assert.Equal((GameScene.Name, 6, 31), (menu.World.activeSceneName, menu.Settings.SelectedSize, menu.Settings.SelectedLevel));
        Assert.Equal("L31", GameControl.control!.Titletext.text);
    }

    [Fact]
    public void Left_then_right_comes_back_to_the_same_levels()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(5);
        menu.Tap("LevelRight");
        menu.Tap("LevelRight");
        menu.Tap("LevelLeft");

        // The taps go through pages 2 and 3 and back to 2, whose first level is 30 * (2 - 1) + 1 =
        // 31.
        Assert.Equal((2, 31), (menu.Settings.currentPage, menu.Settings.currentStartLevel));
        Assert.Equal("31", menu.TextOf("Text0"));
    }

    [Theory]
    [InlineData(-1, "Pack7x7")]
    [InlineData(0, "Pack7x7_Star")]
    [InlineData(1, "Pack7x7_Check")]
    public void A_level_shows_unsolved_star_or_check_by_its_moves_against_its_lines(int movesAboveLines, string sprite)
    {
        const int level = 5;
        using var menu = MenuPlay.Open();
        var lines = menu.Settings.LevelLinesOf(7)[level - 1];
        // The level's line count is the mark to meet: as many moves gives the star, one more gives
        // the check, and -1 leaves it unsolved. The level counts as solved in both of the first
        // two cases.
        menu.Settings.LevelBestMoves(7)[level - 1] = movesAboveLines == -1 ? -1 : lines + movesAboveLines;

        menu.Menu.SelectSize(7);

        Assert.Equal(sprite, menu.PictureOf("Image (" + (level - 1) + ")")!.Name);
        Assert.Equal(movesAboveLines == -1 ? "(0/120)" : "(1/120)", menu.TextOf("CountLevel"));
        Assert.Equal("7x7", menu.TextOf("SelectLevelUI.Caption"));
    }

    [Fact]
    public void A_fresh_save_reads_0_of_120_for_every_size_and_on_the_level_page()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");

        Assert.All(new[] { "Count5", "Count6", "Count7", "Count8", "Count9" },
            name => Assert.Equal("0/120", menu.TextOf("SelectSizeUI." + name)));

        menu.Tap("SelectSizeUI.Size8");
        Assert.Equal("(0/120)", menu.TextOf("CountLevel"));
        Assert.All(Enumerable.Range(0, 30), i => Assert.Equal("Pack8x8", menu.PictureOf("Image (" + i + ")")!.Name));
    }

    [Fact]
    public void The_size_page_counts_the_solved_levels_of_each_pack()
    {
        using var menu = MenuPlay.Open();
        // Marks indexes 0, 3, 6 up to 108, so the 37 solved levels are spread over all four pages
        // and the total cannot come from one page alone.
        for (int k = 0; k < 37; k++)
            menu.Settings.LevelBestMoves(9)[k * 3] = 12;
        // Index 119 is level 120, the last of the pack, which the count must still include.
        menu.Settings.LevelBestMoves(5)[119] = 4;

        menu.Tap("PlayButton");

        Assert.Equal(("1/120", "0/120", "37/120"),
            (menu.TextOf("SelectSizeUI.Count5"), menu.TextOf("SelectSizeUI.Count6"), menu.TextOf("SelectSizeUI.Count9")));
    }

    [Theory]
    [InlineData(0, -1, 1, "1")]
    [InlineData(40, -1, 2, "31")]
    [InlineData(89, 12, 1, "1")]
    [InlineData(119, -1, 4, "91")]
    [InlineData(120, -1, 1, "1")]
    public void A_size_opens_on_the_page_of_its_first_unsolved_level_whatever_page_another_size_showed(
        int solved, int unsolvedAmong, int page, string first)
    {
        using var menu = MenuPlay.Open(s =>
        {
            for (int n = 0; n < solved; n++)
                s.levelBestMoves6x6[n] = 9;
            // A value of -1 for unsolvedAmong means no gap; otherwise that one level is put back
            // to unsolved after the loop.
            if (unsolvedAmong > 0)
                s.levelBestMoves6x6[unsolvedAmong - 1] = -1;
        });
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        // Leaves size 5 on page 3 first, so that a page carried over to size 6 would show up in
        // the checks below.
        menu.Tap("LevelRight");
        menu.Tap("LevelRight");
        menu.Tap("SelectLevelUI.Back");

        menu.Tap("SelectSizeUI.Size6");

        Assert.Equal(("6x6", page, first), (menu.TextOf("SelectLevelUI.Caption"), menu.Settings.currentPage, menu.TextOf("Text0")));
        Assert.Equal(30 * (page - 1) + 1, menu.Settings.currentStartLevel);
        Assert.Equal(page > 1, menu.IsShown("LevelLeft"));
    }

    [Fact]
    public void A_size_outside_five_to_nine_still_numbers_the_labels_and_keeps_the_pictures_caption_and_count()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(6);
        // Set by hand to tell the two parts apart: the labels follow this start level even for
        // size 4, while the caption, count and pictures stay as size 6 left them.
        menu.Settings.currentStartLevel = 31;

        menu.Menu.SelectSize(4);

        Assert.Equal("31", menu.TextOf("Text0"));
        Assert.Equal(("6x6", "(0/120)", "Pack6x6"),
            (menu.TextOf("SelectLevelUI.Caption"), menu.TextOf("CountLevel"), menu.PictureOf("Image (0)")!.Name));
    }

    [Fact]
    public void Back_from_a_played_level_reopens_its_level_page_with_the_new_mark_on_the_page_last_shown()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        menu.Tap("Image (0)");
        menu.Host.Step();
        var solved = GameHost.ShippedLevel(5, 1);
        // Dragging each solution path once solves the level in as many moves as it has lines,
        // which is why its picture is the star afterwards.
        foreach (var path in BoardPlay.SolutionPaths(solved))
            menu.Host.DragCells(path);
        // Playing on to level 2 does not move the page.
        menu.Tap("ResultNextButton");
        menu.Host.Step(2);
        menu.Tap("BackButton");
        menu.Host.Step();

        Assert.Equal((StartScene.Name, "SelectLevelUI"), (menu.World.activeSceneName, menu.ShownPanel));
        Assert.Equal("Pack5x5_Star", menu.PictureOf("Image (0)")!.Name);
        Assert.Equal("Pack5x5", menu.PictureOf("Image (1)")!.Name);
        Assert.Equal("(1/120)", menu.TextOf("CountLevel"));
    }

    [Fact]
    public void Playing_on_past_the_page_still_comes_back_to_the_page_last_shown()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        // Level 30 is the last on page 1, so playing on leads to level 31, which belongs to page
        // 2. Coming back must still show page 1.
        menu.Tap("Image (29)");
        menu.Host.Step();
        foreach (var path in BoardPlay.SolutionPaths(GameHost.ShippedLevel(5, 30)))
            menu.Host.DragCells(path);
        menu.Tap("ResultNextButton");
        menu.Host.Step(2);
        Assert.Equal(31, menu.Settings.SelectedLevel);
        // Level 30 is one of the points where an interstitial shows; Escape closes it, then leaves the board.
        Assert.NotNull(menu.World.Find("HouseAd.Interstitial"));
        menu.Press(Key.Escape);
        menu.Host.Step();
        Assert.Null(menu.World.Find("HouseAd.Interstitial"));

        menu.Press(Key.Escape);
        menu.Host.Step();

        Assert.Equal(("SelectLevelUI", "1", 1), (menu.ShownPanel, menu.TextOf("Text0"), menu.Settings.currentPage));
        Assert.Equal("Pack5x5_Star", menu.PictureOf("Image (29)")!.Name);
    }

    [Theory]
    [InlineData(7, 75, "61", 3)]
    [InlineData(5, 1, "1", 1)]
    [InlineData(9, 120, "91", 4)]
    public void A_level_opened_from_the_command_line_goes_back_to_the_page_that_holds_it(int size, int level, string first, int page)
    {
        // The game starts on the board, so no level page has been shown yet and the page must come
        // from the level: 75 gives (75 - 1) / 30 + 1 = 3, whose first level is 61.
        using var menu = MenuPlay.Open(options: new StartupOptions(size, level));
        Assert.Equal(GameScene.Name, menu.World.activeSceneName);

        menu.Press(Key.Escape);
        menu.Host.Step();

        Assert.Equal("SelectLevelUI", menu.ShownPanel);
        Assert.Equal((size + "x" + size, first, page), (menu.TextOf("SelectLevelUI.Caption"), menu.TextOf("Text0"), menu.Settings.currentPage));
    }
}
