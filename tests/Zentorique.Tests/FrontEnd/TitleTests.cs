/*
 * Checks the title panel: the quit question, the how-to-play page with its drawn line, and the
 * column of buttons. The tests open the menu through MenuPlay, send keys and taps, and read the
 * result from the world, where QuitRequested tells that the game was asked to end. Time passes
 * only when a test steps the host, so the drawing of the line can be checked at chosen moments.
 * One test also compares the page's text with the README in the repository.
 */
using System.Text.RegularExpressions;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.FrontEnd;

public sealed class TitleTests
{
    /// <summary>
    /// The same key opens the question and takes it back, so the third Escape opens it again for
    /// Enter to answer. QuitRequested is checked after each stage, because asking alone must not
    /// end the game.
    /// </summary>
    [Fact]
    public void Escape_on_the_title_asks_whether_to_quit_Escape_again_stays_and_Enter_quits()
    {
        using var menu = MenuPlay.Open();
        menu.Press(Key.Escape);
        Assert.True(menu.IsShown("MsgQuit"));
        Assert.False(menu.World.QuitRequested);

        menu.Press(Key.Escape);
        Assert.False(menu.IsShown("MsgQuit"));
        Assert.Equal("StartUI", menu.ShownPanel);
        Assert.False(menu.World.QuitRequested);

        menu.Press(Key.Escape);
        menu.Press(Key.Enter);
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void Enter_before_any_arrow_presses_the_highlighted_Play()
    {
        using var menu = MenuPlay.Open();
        // No arrow has been pressed, so Enter has to act on a starting focus, which is Play.
        menu.Press(Key.Enter);
        menu.Host.Step();
        Assert.Equal("SelectSizeUI", menu.ShownPanel);
    }

    [Fact]
    public void The_Quit_button_asks_too_and_its_answer_ends_the_game()
    {
        using var menu = MenuPlay.Open();
        menu.TapWithFinger("QuitButton");
        Assert.True(menu.IsShown("MsgQuit"));

        menu.TapWithFinger("QuitYesButton");
        Assert.True(menu.World.QuitRequested);
    }

    [Fact]
    public void The_quit_question_promises_a_saved_progress_only_when_the_game_can_save()
    {
        // The block disposes the first menu before the second opens, so the static
        // Settings.control read further down belongs to the run that cannot save.
        using (var menu = MenuPlay.Open())
        {
            menu.Press(Key.Escape);
            Assert.Equal("Your progress is saved.", menu.World.Find("QuitText")!.GetComponent<Text>()!.text);
        }

        // A file where the data folder should be: nothing can be saved in this run.
        using var folder = new Zentorique.Tests.Store.TempFolder();
        string notAFolder = folder.File("plain-file");
        File.WriteAllText(notAFolder, "");
        using var unsaved = MenuPlay.Open(dataFolder: notAFolder);
        // Confirms that the setup worked: if this run could save, the text below would be checked
        // under the wrong condition.
        Assert.False(Settings.control!.CanSave);
        unsaved.Press(Key.Escape);
        Assert.Equal(StartControl.NotSavedQuitText, unsaved.World.Find("QuitText")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Escape_on_a_page_goes_back_to_the_title_without_asking()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.Press(Key.Escape);

        Assert.Equal("StartUI", menu.ShownPanel);
        Assert.False(menu.IsShown("MsgQuit"));
    }

    [Fact]
    public void How_to_play_draws_its_line_a_step_at_a_time_then_stands_still_and_Escape_closes_it()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("HowToPlayButton");
        menu.Host.Step();
        var demo = menu.World.Find("MsgHowToPlay")!.GetComponent<HowToPlayDemo>()!;
        // The page has had its first frame and no part of the line is drawn yet, which gives the
        // later counts a known start.
        Assert.Equal(0, demo.Drawn);

        menu.Host.StepSeconds(1f);
        // After one second the line must have begun but not be finished. The range leaves its
        // exact pace open; four seconds in all must complete the four steps.
        Assert.InRange(demo.Drawn, 1, 3);
        menu.Host.StepSeconds(3f);
        Assert.Equal(4, demo.Drawn);
        // The pointer belongs to the drawing and must be gone once the line is complete.
        Assert.False(menu.IsShown("HowToPlayPointer"));

        menu.Press(Key.Escape);
        Assert.False(menu.IsShown("MsgHowToPlay"));
        Assert.Equal("StartUI", menu.ShownPanel);

        // Opened again, the line starts again.
        menu.Tap("HowToPlayButton");
        menu.Host.Step();
        Assert.Equal(0, demo.Drawn);
    }

    [Fact]
    public void With_reduce_motion_the_line_of_how_to_play_is_drawn_at_once()
    {
        using var menu = MenuPlay.Open(s => s.reduceMotion = true);
        menu.Tap("HowToPlayButton");
        // A single frame is enough here, where the moving version still has 0 steps drawn after
        // the same frame.
        menu.Host.Step();

        Assert.Equal(4, menu.World.Find("MsgHowToPlay")!.GetComponent<HowToPlayDemo>()!.Drawn);
    }

    [Fact]
    public void The_page_says_what_the_READMEs_how_to_play_says()
    {
        var readme = File.ReadAllText(Path.Combine(RepoFolder.Root, "README.md"));
        // Takes the text between this heading and the next one of the same level; a line starting
        // with ### does not end it. Without a match the group is an empty string, and the check
        // below fails on the first paragraph that has text.
        var section = Regex.Match(readme, "## How to play\n(.*?)\n## ", RegexOptions.Singleline).Groups[1].Value;
        // Removes asterisks and backticks and turns each run of white space into one space, so
        // "*Draw*" at a line's end followed by "a line" becomes "Draw a line". Line wrapping and
        // emphasis in the README therefore don't matter.
        string Flat(string text) => Regex.Replace(text.Replace("*", "").Replace("`", ""), "\\s+", " ");

        // The check runs one way: each paragraph of the page must be in the README, which may say
        // more.
        Assert.All(HowToPlay.Paragraphs, paragraph => Assert.Contains(Flat(paragraph), Flat(section)));
    }

    [Fact]
    public void The_title_column_holds_every_way_out_of_the_title_one_below_the_other()
    {
        using var menu = MenuPlay.Open();
        // Listed from top to bottom; the loop relies on this order, so a new button goes in at its
        // place on the screen.
        string[] column = ["PlayButton", "TimeTrialButton", "DailyButton", "EndlessButton", "SettingsButton", "HowToPlayButton", "QuitButton"];
        var rects = column.Select(name => menu.World.Find(name)!.rect!.Value).ToList();

        // Each button is compared with the one above it, hence the start at 1. Y grows downward,
        // and buttons that just touch are accepted.
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].Y >= rects[i - 1].Y + rects[i - 1].H, $"{column[i]} overlaps {column[i - 1]}");
        // Seven buttons still end clear of the canvas's bottom edge.
        Assert.True(rects[^1].Y + rects[^1].H <= UiRect.CanvasHeight - 100);
    }
}
