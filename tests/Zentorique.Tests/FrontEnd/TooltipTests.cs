/*
 * Checks that hover texts appear after a rest, stay inside the window and cover no other control.
 * Sweep does the main work: it rests the pointer on one button after another of the page now shown
 * and returns its findings as text. The tests walk through the menu, a board, a time trial and the
 * editor, call Sweep on each page and expect an empty list at the end, so one failure names all
 * the problems found. The last two tests check the waiting time and the placement rule on their
 * own.
 */
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Tests.Core;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.Tests.TimeTrial;
using Zentorique.Ui;

namespace Zentorique.Tests.FrontEnd;

public sealed class TooltipTests
{
    /// <summary>Rests the pointer on every reachable button with a hover text and collects where its text covers another control.</summary>
    private static List<string> Sweep(HeadlessHost host, string page)
    {
        var problems = new List<string>();
        var world = host.World;
        var shown = new List<GameObject>();
        world.CollectInterface(shown);
        // ToList fixes the set of buttons now, because the loop fills the list shown again while
        // it goes through them.
        var buttons = shown.Select(o => o.GetComponent<Button>()).OfType<Button>()
            .Where(b => b.tooltip.Length > 0 && world.IsReachable(b)).ToList();
        foreach (var button in buttons)
        {
            var centre = button.gameObject.rect!.Value;
            // Rectangles are in canvas units but the pointer is in screen units, so the centre
            // must be converted or it would miss the button at other window sizes.
            host.Input.Hover = world.CanvasToScreen(new Vector2(centre.CenterX, centre.CenterY));
            // The extra tenth of a second carries the wait clearly past the rest time.
            host.StepSeconds(TooltipView.RestSeconds + 0.1f);
            var box = world.Find("Tooltip.Box")?.rect;
            if (box is not { } tip)
            {
                problems.Add($"{page}: {button.gameObject.name} shows no hover text");
                continue;
            }
            var window = world.WindowArea;
            if (tip.X < window.X || tip.Y < window.Y || tip.X + tip.W > window.X + window.W || tip.Y + tip.H > window.Y + window.H)
                problems.Add($"{page}: the text of {button.gameObject.name} leaves the window");
            // Collected again after the wait, so the text is compared with what is on the screen
            // together with it.
            world.CollectInterface(shown);
            foreach (var other in shown)
            {
                // Only a reachable button or toggle counts as a control. The text may lie over
                // labels and pictures, and over buttons that cannot be pressed at the moment.
                bool control = other.GetComponent<Button>() is { } b ? world.IsReachable(b) : other.GetComponent<Toggle>() is { } t && world.IsReachable(t);
                if (control && other != button.gameObject && other.rect is { } r && tip.OverlapWith(r) > 0)
                    problems.Add($"{page}: the text of {button.gameObject.name} covers {other.name}");
            }
        }
        // Takes the pointer away and runs a frame, so the next tap or sweep does not begin with
        // this page's last text.
        host.Input.Hover = null;
        host.Step();
        return problems;
    }

    public static TheoryData<int, int> Windows => new() { { 1080, 1920 }, { 1280, 1000 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_hover_text_of_the_menu_covers_another_control(int width, int height)
    {
        using var menu = MenuPlay.Open(width: width, height: height);
        var problems = Sweep(menu.Host, "title");
        // Each entry opens a page from the title, names it for the messages and gives the button
        // that leads back, since the next entry starts from the title again.
        foreach (var (open, page, back) in new[]
        {
            ("PlayButton", "sizes", "SelectSizeUI.Back"), ("TimeTrialButton", "time-trial sizes", "SelectTimeTrailDomainUI.Back"),
            ("SettingsButton", "settings", "SettingsDone"), ("HowToPlayButton", "how to play", "HowToPlayDone"),
            ("QuitButton", "quit", "CancelQuitButton"),
        })
        {
            menu.Tap(open);
            problems.AddRange(Sweep(menu.Host, page));
            menu.Tap(back);
        }
        // The level and minutes pages lie two steps from the title and don't fit the loop. The
        // sweep uses the second level page because both arrows are shown there.
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        menu.Tap("LevelRight");
        problems.AddRange(Sweep(menu.Host, "levels"));
        menu.Tap("SelectLevelUI.Back");
        menu.Tap("SelectSizeUI.Back");
        menu.Tap("TimeTrialButton");
        menu.Tap("SelectTimeTrailDomainUI.Size6");
        problems.AddRange(Sweep(menu.Host, "minutes"));

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_hover_text_of_a_board_its_cards_or_its_questions_covers_another_control(int width, int height)
    {
        using var host = GameHost.Open(5, 2, width: width, height: height);
        var problems = Sweep(host, "board");
        host.Tap("HintButton");
        problems.AddRange(Sweep(host, "hint question"));
        // The question is cancelled so that the board takes the drags that follow.
        host.Tap("CancelUseHintButton");
        // Drawing every path of the solution finishes the level and brings up the result card. The
        // size and number must match the level opened above.
        foreach (var path in BoardPlay.SolutionPaths(GameHost.ShippedLevel(5, 2)))
            host.DragCells(path);
        problems.AddRange(Sweep(host, "result card"));

        Assert.Empty(problems);
    }

    [Fact]
    public void No_hover_text_of_the_time_trial_covers_another_control()
    {
        using var run = TimeTrialPlay.Run(FixtureLevels.Rows5);
        var problems = Sweep(run.Host, "time trial");
        run.Host.Tap("BackButton");
        problems.AddRange(Sweep(run.Host, "leave question"));
        // The run has to go on after the leave question, so that its clock can run out and show
        // the time-out card.
        run.Host.Tap("CancelBackButton");
        run.RunClockOut();
        problems.AddRange(Sweep(run.Host, "time-out card"));

        Assert.Empty(problems);
    }

    [Fact]
    public void No_hover_text_of_the_editor_covers_another_control()
    {
        using var tool = Zentorique.Tests.Tools.ToolHost.OpenEditor();
        // The sweep comes after a 5x5 board has been asked for, so it covers the editor in that
        // state.
        tool.Host.Tap("Create5x5Button");

        Assert.Empty(Sweep(tool.Host, "editor"));
    }

    /// <summary>
    /// The waits are shares of the rest time. The pointer rests 0.8, moves, then rests 0.8 again:
    /// 1.6 in all but only 0.8 since the move, so nothing shows. Another 0.4 makes 1.2 since the
    /// move, and the text appears.
    /// </summary>
    [Fact]
    public void A_hover_text_waits_until_the_pointer_rests_and_a_move_starts_the_wait_again()
    {
        using var play = BoardPlay.Level(FixtureLevels.Columns5);
        var restart = play.World.Find("RestartButton")!.rect!.Value;
        var at = play.World.CanvasToScreen(new Vector2(restart.CenterX, restart.CenterY));
        play.Host.Input.Hover = at;
        play.Host.StepSeconds(TooltipView.RestSeconds * 0.8f);
        Assert.False(play.IsShown("Tooltip.Box"));

        play.Host.Input.Hover = at + new Vector2(10, 0);
        play.Host.StepSeconds(TooltipView.RestSeconds * 0.8f);
        Assert.False(play.IsShown("Tooltip.Box"));

        play.Host.StepSeconds(TooltipView.RestSeconds * 0.4f);
        Assert.True(play.IsShown("Tooltip.Box"));
    }

    [Fact]
    public void Where_below_is_taken_the_text_goes_above()
    {
        // The button ends at 200 and the control below starts at 210, which leaves 10 units for a
        // text 70 high. Above the button there are 100 units, so the text fits there.
        var button = new UiRect(100, 100, 200, 100);
        var below = new UiRect(0, 210, 1080, 200);

        var place = TooltipPlacement.Place(button, 300, 70, UiRect.FullCanvas, [below]);

        Assert.Equal(0, place.OverlapWith(below));
        Assert.True(place.Y + place.H <= button.Y);
    }
}
