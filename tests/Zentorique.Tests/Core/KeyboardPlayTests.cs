/*
 * Checks that the game can be played from the keyboard: drawing with the board cursor, undoing,
 * walking the menus, and sharing the board with the mouse and pop-ups. Host.Keys plays a string of
 * key names in order, and DrawByKeys turns solution paths into key presses. The cursor keeps its
 * cell and its held line between presses, so the order of keys decides the result. The first key
 * after the cursor was hidden only shows it, which is why most key strings begin with one extra
 * arrow.
 */
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.Tests.TimeTrial;

namespace Zentorique.Tests.Core;

public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Before the first key the cursor is hidden and may not be found by name, so the lookup falls
    /// back to the world's key handler, which is the same kind of object.
    /// </summary>
    private static BoardCursor Cursor(HostedScene scene) => scene.World.Find("BoardCursor")?.GetComponent<BoardCursor>()
        ?? (BoardCursor)scene.World.KeyTouches!;

    // Columns5: A at 0 and 20, B at 1 and 21, … E at 4 and 24. The first key only shows the cursor on cell 0.
    [Theory]
    [InlineData("Down Space Down Down Space", "ABCDE" + "a####" + "a####" + "#####" + "ABCDE", 1)]
    [InlineData("S Space S S S S Enter", "ABCDE" + "a####" + "a####" + "a####" + "ABCDE", 1)]
    // Picked up in the middle: the part up to the cell stays and the line goes on from there.
    [InlineData("Down Space Down Down Space Up Space Right Space", "ABCDE" + "aa###" + "#####" + "#####" + "ABCDE", 1)]
    // B down column 1, then A from 0 through 5 into 6 cuts B there.
    [InlineData("Right Right Space Down Down Space Left Up Up Space Down Right Space",
        "ABCDE" + "aa###" + "#####" + "#####" + "ABCDE", 2)]
    // An endpoint of another colour blocks the way; the drag goes on from where it stood.
    [InlineData("Down Space Right Left Down Space", "ABCDE" + "a####" + "#####" + "#####" + "ABCDE", 1)]
    // Escape puts the line down, and the board stays.
    [InlineData("Down Space Down Escape Right", "ABCDE" + "a####" + "#####" + "#####" + "ABCDE", 1)]
    // The cursor stops at the board's edge.
    [InlineData("Up Left Left Up Space Down Space", "ABCDE" + "a####" + "#####" + "#####" + "ABCDE", 1)]
    public void Keys_draw_by_the_rules_of_touch_drawing(string keys, string board, int moves)
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        // Traced for the third row: Down shows the cursor on 0, Space picks up A, two Downs draw 5
        // and 10, and Space puts it down. Up returns to 5, Space takes the line up there and drops
        // 10, and Right adds 6. Taking up the same line again leaves the count at one move.
        play.Host.Keys(keys);

        Assert.Equal(board, play.Cells);
        Assert.Equal(moves, play.Board.Moves);
        // Escape among the keys must put down the line without leaving the game scene.
        Assert.Equal(GameScene.Name, play.World.activeSceneName);
    }

    [Fact]
    public void A_level_is_solved_with_the_keys_alone_and_Enter_on_the_result_card_goes_to_the_next_level()
    {
        using var play = BoardPlay.Level(FixtureLevels.Detour5, level: 3);
        play.Host.DrawByKeys(5, BoardPlay.SolutionPaths(FixtureLevels.Detour5));

        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        // Index 2 is level 3, as the array starts at level 1.
        Assert.Equal(7, play.Settings.levelBestMoves5x5[2]);

        play.Host.PressKey(Key.Enter);
        // Gives the next level a frame to open.
        play.Host.Step();
        Assert.Equal(4, play.Settings.SelectedLevel);
        Assert.Equal(GameScene.Name, play.World.activeSceneName);
    }

    [Fact]
    public void From_the_title_to_a_solved_level_and_the_next_with_the_keyboard_alone()
    {
        using var menu = Zentorique.Tests.FrontEnd.MenuPlay.Open();
        // The first arrow shows each page's focus ring on its first button.
        menu.Host.Keys("Down Enter");
        Assert.Equal("SelectSizeUI", menu.ShownPanel);
        menu.Host.Keys("Down Enter");
        Assert.Equal("SelectLevelUI", menu.ShownPanel);
        menu.Host.Keys("Down Enter");
        // The last Enter changes scene, so the game board is there only after stepping.
        menu.Host.Step(2);
        Assert.Equal((GameScene.Name, 5, 1), (menu.World.activeSceneName, menu.Settings.SelectedSize, menu.Settings.SelectedLevel));

        // The menu opens a level of the shipped pack, so its paths come from that pack and not
        // from a fixture.
        menu.Host.DrawByKeys(5, BoardPlay.SolutionPaths(GameHost.ShippedLevel(5, 1)));
        // A best score of -1 means none yet; solving must replace it.
        Assert.NotEqual(-1, menu.Settings.levelBestMoves5x5[0]);
        menu.Host.PressKey(Key.Enter);
        menu.Host.Step(2);
        Assert.Equal(2, menu.Settings.SelectedLevel);
    }

    [Fact]
    public void The_settings_are_changed_with_the_keyboard_alone()
    {
        using var menu = Zentorique.Tests.FrontEnd.MenuPlay.Open();
        // Play, Time Trial, Daily, Endless, then Settings.
        menu.Host.Keys("Down Down Down Down Down Enter");
        Assert.True(menu.SettingsOpen);

        // Ring on the plain dots, then letters; down to sound, then to Done.
        menu.Host.Keys("Down Right Enter Down Enter Down Down Enter");

        Assert.False(menu.SettingsOpen);
        // Both changes must outlast closing the page: 2 is the letters' dot type, and Enter on
        // sound switched it off.
        Assert.Equal((2, false), (menu.Settings.DotType, menu.Settings.IsSoundEnable));
    }

    [Fact]
    public void A_time_trial_board_is_solved_with_the_keys_alone_and_the_next_board_follows()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        // The trial deals the level turned or mirrored, so the paths come from the board's own
        // solution; those of Rows5 could run through the wrong cells.
        run.Host.DrawByKeys(5, BoardPlay.SolutionPaths(new string(run.Board.SolutionData)));
        // The next board follows after a short pause, not in the frame of the last line.
        run.Host.StepSeconds(0.6f);

        Assert.Equal(1, run.Settings.TimeTrailSolvedLevel);
        Assert.Equal(2, run.Settings.TimeTrailLevel);
    }

    [Fact]
    public void Undo_takes_back_a_line_drawn_by_the_keys()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        play.Host.Keys("Down Space Down Down Space");
        play.Host.PressKey(Key.Undo);

        // Lower-case letters are drawn cells, so turning them into "#" leaves the bare endpoints.
        // One undo must clear both 5 and 10.
        Assert.Equal(FixtureLevels.Columns5.Replace('a', '#').Replace('b', '#').Replace('c', '#').Replace('d', '#').Replace('e', '#'), play.Cells);
    }

    [Fact]
    public void The_cursor_shows_on_the_first_key_follows_the_keys_and_hides_on_mouse_use()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        var cursor = Cursor(play);
        Assert.False(play.IsShown("BoardCursor"));

        play.Host.Keys("Down");
        Assert.True(play.IsShown("BoardCursor"));
        Assert.Equal(0, cursor.Cell);

        play.Host.Keys("Down Right");
        // Down from 0 is a row of five further, to 5, and Right makes it 6.
        Assert.Equal(6, cursor.Cell);
        Assert.Equal(play.World.Find("S6")!.position.X, play.World.Find("BoardCursor")!.position.X);

        play.Tap(12);
        Assert.False(play.IsShown("BoardCursor"));
        play.Host.Keys("Down");
        Assert.True(play.IsShown("BoardCursor"));
        // Still 6: the tap on 12 did not move the cursor, and the Down that shows it again does
        // not step it.
        Assert.Equal(6, cursor.Cell);
    }

    [Fact]
    public void A_mouse_press_while_the_keys_hold_a_line_puts_it_down_and_draws_nothing_itself()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        play.Host.Keys("Down Space Down");
        Assert.True(Cursor(play).IsHolding);

        // This whole drag is spent on putting down the keys' line: A keeps cell 5, and C gets
        // nothing at 7 or 12.
        play.Drag(2, 7, 12);
        play.Host.Step();

        Assert.False(Cursor(play).IsHolding);
        Assert.Equal("ABCDE" + "a####" + "#####" + "#####" + "ABCDE", play.Cells);
        // A fresh press draws again, so only the interrupting drag is swallowed.
        play.Drag(2, 7);
        Assert.Equal('c', play.Cells[7]);
    }

    [Fact]
    public void Escape_while_a_line_is_held_under_a_pop_up_closes_the_pop_up_and_Space_then_puts_the_line_down()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        play.Host.Keys("Down Space Down");
        // Tapping a button, unlike pressing on the board, leaves the line held; the check after
        // Escape relies on that.
        play.Host.Tap("HintButton");
        Assert.True(play.IsShown("Msg_UseHints"));

        // The pop-up takes Escape first. If the cursor saw it too, the line would be put down
        // here.
        play.Host.PressKey(Key.Escape);
        Assert.False(play.IsShown("Msg_UseHints"));
        Assert.True(Cursor(play).IsHolding);

        play.Host.Keys("Space");
        Assert.False(Cursor(play).IsHolding);
        Assert.Equal("ABCDE" + "a####" + "#####" + "#####" + "ABCDE", play.Cells);
    }

    [Fact]
    public void Keys_do_nothing_on_the_board_while_a_pop_up_covers_it()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        // Opened before any key, so the cursor has never been shown, and the first Down must not
        // show it either.
        play.Host.Tap("HintButton");
        play.Host.Keys("Down Space Down Space");

        Assert.False(play.IsShown("BoardCursor"));
        // No letter beyond the endpoints, so neither Space picked up a line beneath the pop-up.
        Assert.Equal(FixtureLevels.Columns5.Replace('a', '#').Replace('b', '#').Replace('c', '#').Replace('d', '#').Replace('e', '#'), play.Cells);
    }
}
