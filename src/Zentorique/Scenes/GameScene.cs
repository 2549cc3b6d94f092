using Zentorique.Core;
using Zentorique.FrontEnd;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>
/// The classic-play scene "Game": camera, board templates, the controller, the heads-up display,
/// the result panel and the hint pop-ups, with every button bound to its operation.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var control = world.Create("GameControl").AddComponent<GameControl>();
        BoardTemplates.AssignTo(world, control);
        control.Check = BoardLook.CheckMark;
        control.Star = BoardLook.StarMark;

        AddSounds(world, control);

        var hud = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        BuildTopBar(world, hud, control);
        BuildBottomBar(world, hud, control);
        BuildResultPanel(world, control);
        BuildHintPopups(world, control);
    }

    internal static void AddSounds(World world, PlayBoard c)
    {
        c.ClickSound = SoundBank.Source(world, "ClickSound", SoundBank.Click);
        c.FirstTapSound = SoundBank.Source(world, "FirstTapSound", SoundBank.FirstTap);
        c.EnterLevelSound = SoundBank.Source(world, "EnterLevelSound", SoundBank.EnterLevel);
        c.LineFinishSound = SoundBank.Source(world, "LineFinishSound", SoundBank.LineFinish);
    }

    private static void BuildTopBar(World world, GameObject hud, GameControl c)
    {
        UiKit.Button(world, hud, "BackButton", new UiRect(40, 60, 200, 120), "Back", fontSize: 46,
            onClick: [c.PlayClickSound, c.Back]);
        UiKit.Button(world, hud, "RestartButton", new UiRect(840, 60, 200, 120), "Restart", fontSize: 42,
            onClick: [c.PlayClickSound, c.Restart]);

        c.Titletext = UiKit.Label(world, hud, "Titletext", new UiRect(290, 50, 500, 110), "", 96);
        c.Dimensiontext = UiKit.Label(world, hud, "Dimensiontext", new UiRect(290, 160, 500, 60), "", 44, UiKit.MutedText);
        c.Status = UiKit.Picture(world, hud, "Status", new UiRect(720, 75, 80, 80), c.Star).gameObject;

        var lines = UiKit.Panel(world, hud, "LinesCard", new UiRect(60, 250, 450, 130), UiKit.Card, 30);
        UiKit.Label(world, lines, "LinesCaption", new UiRect(60, 258, 450, 50), "LINES", 34, UiKit.MutedText);
        c.Linestext = UiKit.Label(world, lines, "Linestext", new UiRect(60, 300, 450, 70), "", 60);

        var moves = UiKit.Panel(world, hud, "MovesCard", new UiRect(570, 250, 450, 130), UiKit.Card, 30);
        UiKit.Label(world, moves, "MovesCaption", new UiRect(570, 258, 450, 50), "MOVES", 34, UiKit.MutedText);
        c.Movestext = UiKit.Label(world, moves, "Movestext", new UiRect(570, 300, 450, 70), "", 60);
    }

    // Everything stays above the bottom 160 units, where the banner may show.
    private static void BuildBottomBar(World world, GameObject hud, GameControl c)
    {
        UiKit.Button(world, hud, "PrevButton", new UiRect(40, 1525, 200, 130), "Prev", fontSize: 46,
            onClick: [c.PlayClickSound, c.PreviousLevel]);
        UiKit.Button(world, hud, "NextButton", new UiRect(840, 1525, 200, 130), "Next", fontSize: 46,
            onClick: [c.PlayClickSound, c.NextLevel]);
        BuildHintButtons(world, hud, c);
    }

    /// <summary>The hint button with its count, and below it the offer of a hint for a video.</summary>
    internal static void BuildHintButtons(World world, GameObject hud, PlayBoard c)
    {
        var hint = UiKit.Button(world, hud, "HintButton", new UiRect(290, 1525, 500, 130), "", UiKit.Accent,
            onClick: [c.PlayClickSound, c.CountHints]);
        UiKit.Label(world, hint.gameObject, "HintCaption", new UiRect(320, 1525, 300, 130), "Hint", 64);
        c.Hintstext = UiKit.Label(world, hint.gameObject, "Hintstext", new UiRect(600, 1525, 160, 130), "", 56);

        c.AddHint = UiKit.Button(world, hud, "AddHint", new UiRect(300, 1668, 480, 80), "Free hint: watch a video",
            Color.Hex(0x2E9E5B), fontSize: 36, onClick: [c.PlayClickSound, c.ShowRewardedAD]).gameObject;
    }

    private static void BuildResultPanel(World world, GameControl c)
    {
        var panel = Popup(world, "LevelCompleted", new UiRect(90, 520, 900, 880));
        c.LevelCompleted = panel.GetComponent<SettingsPopup>()!;
        c.LevelCompletedText = UiKit.Label(world, panel, "LevelCompletedText", new UiRect(90, 580, 900, 120), "", 84);
        c.Completed_Status = UiKit.Picture(world, panel, "Completed_Status", new UiRect(440, 730, 200, 200), c.Star).gameObject;
        UiKit.Label(world, panel, "CompletedMovesCaption", new UiRect(90, 970, 900, 60), "MOVES", 36, UiKit.MutedText);
        c.CompletedMovestext = UiKit.Label(world, panel, "CompletedMovestext", new UiRect(90, 1030, 900, 100), "", 80);

        UiKit.Button(world, panel, "ResultBackButton", new UiRect(130, 1200, 240, 130), "Back", fontSize: 46,
            onClick: [c.PlayClickSound, c.Back]);
        UiKit.Button(world, panel, "ResultReplayButton", new UiRect(420, 1200, 240, 130), "Replay", fontSize: 46,
            onClick: [c.PlayClickSound, c.Restart]);
        UiKit.Button(world, panel, "ResultNextButton", new UiRect(710, 1200, 240, 130), "Next", UiKit.Accent, 46,
            onClick: [c.PlayClickSound, c.NextLevelCompleted]);
    }

    internal static void BuildHintPopups(World world, PlayBoard c)
    {
        var use = Popup(world, "Msg_UseHints", new UiRect(90, 700, 900, 520));
        c.Msg_UseHints = use.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, use, "UseHintsTitle", new UiRect(90, 760, 900, 100), "Use a hint?", 72);
        UiKit.Label(world, use, "UseHintsText", new UiRect(90, 870, 900, 80), "One line of the solution will be drawn.", 40, UiKit.MutedText);
        UiKit.Button(world, use, "CancelUseHintButton", new UiRect(170, 1020, 340, 130), "Cancel", fontSize: 48,
            onClick: [c.PlayClickSound, c.Msg_UseHints.Close, c.StartControl]);
        UiKit.Button(world, use, "UseHintButton", new UiRect(570, 1020, 340, 130), "Use", UiKit.Accent, 48,
            onClick: [c.PlayClickSound, c.Msg_UseHints.Close, c.StartControl, c.Hint]);

        var watch = Popup(world, "Msg_WatchVideo", new UiRect(90, 700, 900, 520));
        c.Msg_WatchVideo = watch.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, watch, "WatchVideoTitle", new UiRect(90, 760, 900, 100), "No hints left", 72);
        UiKit.Label(world, watch, "WatchVideoText", new UiRect(90, 870, 900, 80), "Watch a short video to earn a hint.", 40, UiKit.MutedText);
        UiKit.Button(world, watch, "CancelWatchVideoButton", new UiRect(170, 1020, 340, 130), "Cancel", fontSize: 48,
            onClick: [c.PlayClickSound, c.Msg_WatchVideo.Close, c.StartControl]);
        UiKit.Button(world, watch, "WatchVideoButton", new UiRect(570, 1020, 340, 130), "Watch", Color.Hex(0x2E9E5B), 48,
            onClick: [c.PlayClickSound, c.Msg_WatchVideo.Close, c.StartControl, c.ShowRewardedAD]);

        var earned = Popup(world, "Msg_VideoCompleted", new UiRect(140, 820, 800, 280));
        c.Msg_VideoCompleted = earned.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, earned, "VideoCompletedText", new UiRect(140, 820, 800, 280), "You earned a hint!", 64);
    }

    /// <summary>A hidden pop-up: a dimmed backdrop over the whole canvas and a card; its widgets go on the root, above the card.</summary>
    internal static GameObject Popup(World world, string name, UiRect card)
    {
        var root = UiKit.Root(world, name, UiRect.FullCanvas, layer: 10);
        root.AddComponent<Image>().color = UiKit.Backdrop;
        root.AddComponent<SettingsPopup>();
        UiKit.Panel(world, root, name + "Card", card, UiKit.Card, 44);
        root.SetActive(false);
        return root;
    }
}
