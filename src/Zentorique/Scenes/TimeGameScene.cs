using Zentorique.Platform;
using Zentorique.TimeTrial;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The time-trial scene "TimeGame": the board of classic play with the clock and the run's count
/// in place of the moves, a way to clear the board, the solved sign and the time-out panel.
/// </summary>
internal static class TimeGameScene
{
    public const string Name = TimeControl.SceneName;

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var control = world.Create("TimeControl").AddComponent<TimeControl>();
        BoardTemplates.AssignTo(world, control);
        GameScene.AddSounds(world, control);

        var hud = UiKit.Screen(world, "Canvas");
        BuildTopBar(world, hud.Top, control);
        BuildBottomBar(world, hud.Bottom, control);
        GameScene.ArrangeColumn(world, hud, trial: true);
        BuildCompletedSign(world, control);
        BuildTimeOutPanel(world, control);
        BuildPracticeSolvedPanel(world, control);
        GameScene.BuildHintPopups(world, control);
        BuildQuestions(world, control);
        GameScene.AddWindowHabits(world, control);
    }

    private static void BuildTopBar(World world, GameObject top, TimeControl c)
    {
        GameScene.BuildTitleRow(world, top, c, "Back to the minutes (Esc)", c.AskBack, "Restart the run (R)", c.AskRestart);
        // The size and the board's place in the run share the line under the title.
        c.Dimensiontext.gameObject.localRect = new UiRect(290, 150, 500, 44);
        c.Dimensiontext.fontSize = 38;
        c.RunBoardText = UiKit.Label(world, top, "RunBoardText", new UiRect(290, 192, 500, 40), "", 32, Palette.MutedText);
        c.TimeCountDownText = GameScene.CountCard(world, top, "Time", "TIME", "TimeCountDownText", CardAt(60));
        c.LevelSolvedText = GameScene.CountCard(world, top, "Solved", "SOLVED", "LevelSolvedText", CardAt(390), "0");
        c.Linestext = GameScene.CountCard(world, top, "Lines", "LINES", "Linestext", CardAt(720));
        c.PlusOneText = UiKit.Label(world, world.Find("SolvedCard")!, "PlusOneText", new UiRect(200, 50, 90, 70), "+1", 52, Palette.Reward);
        c.ClockWarningColor = Palette.Warning;

        c.RunOverText = UiKit.Label(world, top, "RunOverText", new UiRect(60, 370, 960, 46),
            "Time is up: this board no longer counts", 32, Palette.Warning).gameObject;
    }

    // Three cards across, a little higher than classic play's two, to leave a line for the run-over text.
    private static UiRect CardAt(float x) => new(x, 235, 300, 130);

    // Everything stays above the bottom 160 units, where the banner may show.
    private static void BuildBottomBar(World world, GameObject bottom, TimeControl c)
    {
        UiKit.Button(world, bottom, "ReloadButton", new UiRect(40, 1525, 200, 130), "Clear", Key.Backspace, "Clear the board (Backspace)",
            fontSize: 46, onClick: [c.PlayClickSound, c.reload]);
        GameScene.BuildHintButtons(world, bottom, c);
        GameScene.BuildUndoButton(world, bottom, c, new UiRect(840, 1525, 200, 130));
    }

    /// <summary>A short sign over the board; it dims nothing, as it shows for less than half a second.</summary>
    private static void BuildCompletedSign(World world, TimeControl c)
    {
        var sign = UiKit.Screen(world, "Msg_CompletedSign", layer: 10);
        // Shown for so short a time that a fade would leave it half there.
        sign.Root.GetComponent<Entrance>()!.Fades = false;
        c.Msg_CompletedSign = sign.Root.AddComponent<SettingsPopup>();
        var card = UiKit.Panel(world, sign.Middle, "CompletedSignCard", new UiRect(240, 860, 600, 200), Palette.Reward, 44);
        UiKit.Label(world, card, "CompletedSignText", new UiRect(0, 0, 600, 200), "Solved!", 96);
        sign.Root.SetActive(false);
    }

    /// <summary>Asked while the clock runs: the board stays stopped until the answer.</summary>
    private static void BuildQuestions(World world, TimeControl c)
    {
        c.Msg_ConfirmRestart = QuestionPopup.Build(world, "Msg_ConfirmRestart", "ConfirmRestart", "Restart the run?",
            "This run's count starts again from 0.", "CancelRestartButton", [c.PlayClickSound, c.StartControl],
            new("ConfirmRestartButton", "Restart", "Restart the run (Enter)", Palette.Accent, c.PlayClickSound, c.Restart));
        c.Msg_ConfirmBack = QuestionPopup.Build(world, "Msg_ConfirmBack", "ConfirmBack", "Leave the run?",
            "The levels solved in it will not count.", "CancelBackButton", [c.PlayClickSound, c.StartControl],
            new("ConfirmBackButton", "Leave", "Leave the run (Enter)", Palette.Warning, c.PlayClickSound, c.Back));
    }

    private static void BuildTimeOutPanel(World world, TimeControl c)
    {
        // Over the hint pop-ups: the clock may run out while one is open.
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "Msg_TimeOut", new UiRect(90, 520, 900, 880), layer: 11);
        c.Msg_TimeOut = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "TimeOutTitle", new UiRect(0, 70, 900, 120), "Time's up!", 96);
        UiKit.Label(world, card, "TimeOutSolvedCaption", new UiRect(0, 240, 900, 60), "LEVELS SOLVED", 38, Palette.MutedText);
        c.Msg_LevelSolvedText = UiKit.Label(world, card, "Msg_LevelSolvedText", new UiRect(0, 300, 900, 200), "0", 180);
        c.Msg_LevelRecordText = UiKit.Label(world, card, "Msg_LevelRecordText", new UiRect(0, 520, 900, 80), "", 56);

        var focus = KeyboardFocus.On(world, screen.Root, card);
        var menu = UiKit.Button(world, card, "TimeOutBackButton", new UiRect(40, 680, 240, 130), "Menu", Key.Escape, "Back to the minutes (Esc)",
            fontSize: 46, onClick: [c.PlayClickSound, c.Back]);
        // The board stays for practice; it no longer counts.
        var practice = UiKit.Button(world, card, "TimeOutPracticeButton", new UiRect(330, 680, 240, 130), "Practice", Key.Backspace,
            "Practise on this board (Backspace)", fontSize: 46, onClick: [c.PlayClickSound, c.Practise]);
        var again = UiKit.Button(world, card, "TimeOutRestartButton", new UiRect(620, 680, 240, 130), "Again", Key.R, "Run again (R or Enter)",
            Palette.Accent, 46, onClick: [c.PlayClickSound, c.Restart]);
        focus.Row(menu, practice, again).StartOn(again);
    }

    /// <summary>What a practice board says once solved: it did not count, and where to go from here.</summary>
    private static void BuildPracticeSolvedPanel(World world, TimeControl c)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "Msg_PracticeSolved", new UiRect(90, 620, 900, 560), layer: 11);
        c.Msg_PracticeSolved = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "PracticeSolvedText", new UiRect(0, 90, 900, 200), TimeControl.PracticeSolvedText, 44);
        var focus = KeyboardFocus.On(world, screen.Root, card);
        var menu = UiKit.Button(world, card, "PracticeSolvedBackButton", new UiRect(120, 360, 300, 130), "Menu", Key.Escape,
            "Back to the minutes (Esc)", fontSize: 46, onClick: [c.PlayClickSound, c.Back]);
        var again = UiKit.Button(world, card, "PracticeSolvedRestartButton", new UiRect(480, 360, 300, 130), "Again", Key.R,
            "Run again (R or Enter)", Palette.Accent, 46, onClick: [c.PlayClickSound, c.Restart]);
        focus.Row(menu, again).StartOn(again);
    }
}
