using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.TimeTrial;

namespace Zentorique.Scenes;

/// <summary>
/// The time-trial scene "TimeGame": the board of classic play with the clock and the run's count
/// in place of the moves, a way to clear the board, the solved sign and the time-out panel.
/// </summary>
public static class TimeGameScene
{
    public const string Name = TimeControl.SceneName;

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var control = world.Create("TimeControl").AddComponent<TimeControl>();
        BoardTemplates.AssignTo(world, control);
        GameScene.AddSounds(world, control);

        var hud = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        BuildTopBar(world, hud, control);
        BuildBottomBar(world, hud, control);
        BuildCompletedSign(world, control);
        BuildTimeOutPanel(world, control);
        GameScene.BuildHintPopups(world, control);
    }

    private static void BuildTopBar(World world, GameObject hud, TimeControl c)
    {
        UiKit.Button(world, hud, "BackButton", new UiRect(40, 60, 200, 120), "Back", fontSize: 46,
            onClick: [c.PlayClickSound, c.Back]);
        UiKit.Button(world, hud, "RestartButton", new UiRect(840, 60, 200, 120), "Restart", fontSize: 42,
            onClick: [c.PlayClickSound, c.Restart]);

        c.Titletext = UiKit.Label(world, hud, "Titletext", new UiRect(290, 50, 500, 110), "", 96);
        c.Dimensiontext = UiKit.Label(world, hud, "Dimensiontext", new UiRect(290, 160, 500, 60), "", 44, UiKit.MutedText);

        c.TimeCountDownText = Card(world, hud, "Time", "TIME", "TimeCountDownText", 60, "");
        c.LevelSolvedText = Card(world, hud, "Solved", "SOLVED", "LevelSolvedText", 390, "0");
        c.Linestext = Card(world, hud, "Lines", "LINES", "Linestext", 720, "");

        c.RunOverText = UiKit.Label(world, hud, "RunOverText", new UiRect(60, 370, 960, 46),
            "Time is up: this board no longer counts", 32, Color.Hex(0xFF8A5C)).gameObject;
    }

    /// <summary>A card with a caption over a big value; the value's text widget is returned.</summary>
    private static Text Card(World world, GameObject hud, string name, string caption, string valueName, float x, string value)
    {
        var card = UiKit.Panel(world, hud, name + "Card", new UiRect(x, 235, 300, 130), UiKit.Card, 30);
        UiKit.Label(world, card, name + "Caption", new UiRect(x, 243, 300, 50), caption, 34, UiKit.MutedText);
        return UiKit.Label(world, card, valueName, new UiRect(x, 285, 300, 70), value, 60);
    }

    // Everything stays above the bottom 160 units, where the banner may show.
    private static void BuildBottomBar(World world, GameObject hud, TimeControl c)
    {
        UiKit.Button(world, hud, "ReloadButton", new UiRect(40, 1525, 200, 130), "Clear", fontSize: 46,
            onClick: [c.PlayClickSound, c.reload]);
        GameScene.BuildHintButtons(world, hud, c);
    }

    /// <summary>A short sign over the board; it dims nothing, as it shows for less than half a second.</summary>
    private static void BuildCompletedSign(World world, TimeControl c)
    {
        var sign = UiKit.Root(world, "Msg_CompletedSign", UiRect.FullCanvas, layer: 10);
        c.Msg_CompletedSign = sign.AddComponent<SettingsPopup>();
        var card = UiKit.Panel(world, sign, "CompletedSignCard", new UiRect(240, 860, 600, 200), Color.Hex(0x2E9E5B), 44);
        UiKit.Label(world, card, "CompletedSignText", new UiRect(240, 860, 600, 200), "Solved!", 96);
        sign.SetActive(false);
    }

    private static void BuildTimeOutPanel(World world, TimeControl c)
    {
        var panel = GameScene.Popup(world, "Msg_TimeOut", new UiRect(90, 520, 900, 880));
        c.Msg_TimeOut = panel.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, panel, "TimeOutTitle", new UiRect(90, 590, 900, 120), "Time's up!", 96);
        UiKit.Label(world, panel, "TimeOutSolvedCaption", new UiRect(90, 760, 900, 60), "LEVELS SOLVED", 38, UiKit.MutedText);
        c.Msg_LevelSolvedText = UiKit.Label(world, panel, "Msg_LevelSolvedText", new UiRect(90, 820, 900, 200), "0", 180);
        c.Msg_LevelRecordText = UiKit.Label(world, panel, "Msg_LevelRecordText", new UiRect(90, 1040, 900, 80), "", 56);

        UiKit.Button(world, panel, "TimeOutBackButton", new UiRect(130, 1200, 240, 130), "Menu", fontSize: 46,
            onClick: [c.PlayClickSound, c.Back]);
        // The board stays for practice; it no longer counts.
        UiKit.Button(world, panel, "TimeOutPracticeButton", new UiRect(420, 1200, 240, 130), "Practice", fontSize: 46,
            onClick: [c.PlayClickSound, c.Msg_TimeOut.Close, c.reload]);
        UiKit.Button(world, panel, "TimeOutRestartButton", new UiRect(710, 1200, 240, 130), "Again", UiKit.Accent, 46,
            onClick: [c.PlayClickSound, c.Restart]);
    }
}
