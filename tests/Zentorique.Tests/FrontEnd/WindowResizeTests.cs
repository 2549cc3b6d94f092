/*
 * Changes the headless screen's size, or opens a host at a chosen size, then reads the rectangles
 * of objects found by name. Rectangles are in canvas units with Y growing downwards, while
 * BoardFrame is in screen pixels, so a panel's corners go through CanvasToScreen before the two
 * are compared. A new size or a notice is followed by a Step before any rectangle is read.
 */
using Zentorique.Platform;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.FrontEnd;

/// <summary>Pages, pop-ups and the board follow the window when it changes shape, as if laid out for the new shape from the start.</summary>
public sealed class WindowResizeTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(600, 1600)]
    public void A_page_keeps_its_top_row_on_the_window_top_and_its_arrows_on_the_window_bottom(int width, int height)
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(5);
        menu.Host.Step();

        menu.Host.Screen.Width = width;
        menu.Host.Screen.Height = height;
        menu.Host.Step();

        var window = menu.World.WindowArea;
        Assert.Equal(window.Y + 60, menu.World.Find("SelectLevelUI.Back")!.rect!.Value.Y, 3);
        // 1550 is the arrow's Y on a canvas of UiRect.CanvasHeight. Adding the difference between
        // the window's height and that canvas keeps the gap to the window's bottom: a window area
        // 200 units taller puts the arrow 200 units further from its top.
        Assert.Equal(window.Y + window.H - UiRect.CanvasHeight + 1550, menu.World.Find("LevelRight")!.rect!.Value.Y, 3);
        Assert.Equal(window, menu.World.Find("SelectLevelUI")!.rect!.Value);
    }

    [Fact]
    public void A_popup_backdrop_covers_the_new_window_and_its_card_stays_in_the_middle()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.ShowSettings();
        menu.Host.Step();
        // Read before the resize, since the last checks need the old rectangle: the card must keep
        // its exact place and size while the backdrop widens.
        var card = menu.World.Find("MsgSettingsCard")!.rect!.Value;

        menu.Host.Screen.Width = 2000;
        menu.Host.Step();

        Assert.Equal(menu.World.WindowArea, menu.World.Find("MsgSettings")!.rect!.Value);
        // Guards the check above: had the window area stayed canvas-wide, a backdrop that ignored
        // the resize would match it too.
        Assert.True(menu.World.WindowArea.W > UiRect.CanvasWidth);
        Assert.Equal(card, menu.World.Find("MsgSettingsCard")!.rect!.Value);
        // A child's place is kept relative to its card.
        Assert.Equal(card.Y + 40, menu.World.Find("SettingsTitle")!.rect!.Value.Y, 3);
    }

    [Theory]
    [InlineData(5, 1600, 900)]
    [InlineData(9, 700, 1800)]
    public void The_board_refits_its_camera_as_a_board_opened_on_that_window_would(int side, int width, int height)
    {
        using var resized = GameHost.Open(side, 1);
        resized.Screen.Width = width;
        resized.Screen.Height = height;
        resized.Step();

        // Opened at the final size, this host goes through no resize, so it gives the expected
        // values without repeating the camera's arithmetic here.
        using var fresh = GameHost.Open(side, 1, width: width, height: height);

        Assert.Equal(fresh.MainCamera().orthographicSize, resized.MainCamera().orthographicSize);
        // Equal sizes alone would miss a camera that zoomed correctly but stood in the wrong
        // place; where cell 0 lands shows both.
        Assert.Equal(fresh.CellToScreen(0), resized.CellToScreen(0));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(600, 600)]
    public void A_notice_on_the_title_stands_above_its_name_and_clear_of_the_settings_card(int width, int height)
    {
        using var menu = MenuPlay.Open(width: width, height: height);
        Zentorique.Ui.Notice.control!.Show("Your save file could not be read. It is kept as a copy beside it and the game starts afresh.", 5);
        menu.Host.Step();

        var notice = menu.World.Find("NoticePanel")!.rect!.Value;
        Assert.True(notice.Y + notice.H <= menu.World.Find("TitleText")!.rect!.Value.Y, "the title's name is not covered");
        Assert.True(notice.Y >= menu.World.WindowArea.Y, "the notice is inside the window");

        menu.Tap("SettingsButton");
        // The notice's rectangle was read before the tap, so the card is held against the place
        // the notice had on the title.
        Assert.True(notice.Y + notice.H <= menu.World.Find("MsgSettingsCard")!.rect!.Value.Y, "the settings card is not covered");
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 1400)]
    [InlineData(900, 1300)]
    public void A_notice_lies_over_the_board_count_cards_on_a_portrait_window(int width, int height)
    {
        using var host = GameHost.Open(5, 1, width: width, height: height);
        Zentorique.Ui.Notice.control!.Show("Progress is not being saved.", 5);
        host.Step();

        var notice = host.World.Find("NoticePanel")!.rect!.Value;
        var cards = host.World.Find("LinesCard")!.rect!.Value;
        Assert.InRange(cards.CenterY, notice.Y, notice.Y + notice.H);
        Assert.True(notice.Y > host.World.Find("BackButton")!.rect!.Value.Y + 100, "the notice leaves Back reachable");
    }

    [Theory]
    [InlineData(1280, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 1200)]
    public void A_notice_beside_a_landscape_board_covers_no_part_of_it_and_shows_all_its_words(int width, int height)
    {
        using var host = GameHost.Open(9, 1, width: width, height: height);
        const string message = "Progress is not saved until that game closes; another copy of the game holds the save folder.";
        Zentorique.Ui.Notice.control!.Show(message, 5);
        host.Step();

        var frame = Zentorique.Core.BoardFrame.For(width, height);
        Assert.True(frame.Landscape);
        var panel = host.World.Find("NoticePanel")!.rect!.Value;
        var topLeft = host.World.CanvasToScreen(new System.Numerics.Vector2(panel.X, panel.Y));
        var bottomRight = host.World.CanvasToScreen(new System.Numerics.Vector2(panel.X + panel.W, panel.Y + panel.H));
        // Either side will do: the panel starts at or past the board's right edge, or ends at or
        // before its left edge.
        Assert.True(topLeft.X >= frame.BoardX + frame.BoardSide || bottomRight.X <= frame.BoardX,
            $"notice {topLeft}-{bottomRight} over the board at x {frame.BoardX}..{frame.BoardX + frame.BoardSide}");
        Assert.InRange(bottomRight.X, 0, width);
        Assert.InRange(bottomRight.Y, 0, height);
        foreach (var button in new[] { "BackButton", "RestartButton", "HintButton", "UndoButton" })
        {
            var r = host.World.Find(button)!.rect!.Value;
            // Only heights are compared, so a button level with the notice fails even if it stands
            // off to one side.
            Assert.True(r.Y >= panel.Y + panel.H || r.Y + r.H <= panel.Y, $"the notice lies over {button}");
        }
        var text = host.World.Find("NoticeText")!;
        // Wrapping puts line breaks where spaces were, so turning them back must give the whole
        // message; a cut or lost word fails.
        Assert.Equal(message, text.GetComponent<Text>()!.text.Replace('\n', ' '));
        // One more line than breaks: two breaks make 3 lines, which need a text box at least 150
        // units high.
        int lines = 1 + text.GetComponent<Text>()!.text.Count(c => c == '\n');
        Assert.True(text.rect!.Value.H >= lines * 50, $"{lines} lines in {text.rect.Value.H} canvas units");
    }

    [Fact]
    public void A_notice_goes_back_over_the_count_cards_when_the_window_turns_portrait()
    {
        using var host = GameHost.Open(5, 1, width: 1600, height: 900);
        Zentorique.Ui.Notice.control!.Show("Progress is not being saved.", 5);
        // This step lays the notice out for landscape first, so the later checks see it move and
        // not just its first placement.
        host.Step();
        host.Screen.Width = 900;
        host.Screen.Height = 1600;
        host.Step();

        var notice = host.World.Find("NoticePanel")!.rect!.Value;
        var cards = host.World.Find("LinesCard")!.rect!.Value;
        Assert.InRange(cards.CenterY, notice.Y, notice.Y + notice.H);
        Assert.Equal(UiRect.CanvasWidth - 60, notice.W, 3);
    }
}
