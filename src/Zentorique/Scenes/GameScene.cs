using Zentorique.Core;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The classic-play scene "Game": camera, board templates, the controller, the heads-up display,
/// the result panel and the hint pop-ups, with every button bound to its operation.
/// </summary>
internal static class GameScene
{
    public const string Name = SceneNames.Game;

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var control = world.Create("GameControl").AddComponent<GameControl>();
        BoardTemplates.AssignTo(world, control);
        control.Check = BoardLook.CheckMark;
        control.Star = BoardLook.StarMark;

        AddSounds(world, control);

        var hud = UiKit.Screen(world, "Canvas");
        BuildTopBar(world, hud.Top, control);
        BuildBottomBar(world, hud.Bottom, control);
        ArrangeColumn(world, hud, trial: false);
        BuildResultPanel(world, control);
        BuildHintPopups(world, control);
        AddWindowHabits(world, control);
    }

    internal static void AddSounds(World world, PlayBoard c)
    {
        c.ClickSound = SoundBank.Source(world, "ClickSound", SoundBank.Click);
        c.FirstTapSound = SoundBank.Source(world, "FirstTapSound", SoundBank.FirstTap);
        c.EnterLevelSound = SoundBank.Source(world, "EnterLevelSound", SoundBank.EnterLevel);
        c.LineFinishSound = SoundBank.Source(world, "LineFinishSound", SoundBank.LineFinish);
    }

    /// <summary>What every board scene has on the desktop: the F key's screenshot, hover texts, the keyboard cursor, and a board that refits a reshaped window.</summary>
    internal static BoardCursor AddWindowHabits(World world, BoardController control)
    {
        world.Create("ScreenCapture").AddComponent<screencapture>();
        TooltipView.AddTo(world);
        WindowLayout.Of(world).OnResize(() =>
        {
            if (control.Dimension > 0)
                control.RefitCamera();
        });
        return BoardCursor.AddTo(world, control);
    }

    /// <summary>What every play board's column beside a landscape board holds: the title row on top, the hint buttons at the foot.</summary>
    internal static BoardColumn TitleAndHintColumn(World world, UiScreen hud) => BoardColumn.For(world, hud)
        .Put(Placed(world, "BackButton"), w => new UiRect(BoardColumn.Pad, 40, BoardColumn.Half(w), 110))
        .Put(Placed(world, "RestartButton"), w => new UiRect(BoardColumn.Col(w, 1, 2), 40, BoardColumn.Half(w), 110))
        .Put(Placed(world, "Titletext"), w => new UiRect(BoardColumn.Pad, 175, BoardColumn.Inner(w), 110))
        .Put(Placed(world, "Dimensiontext"), w => new UiRect(BoardColumn.Pad, 285, BoardColumn.Inner(w), 60))
        .Put(Placed(world, "HintButton"), w => new UiRect(BoardColumn.Pad, 1470, BoardColumn.Inner(w), 130))
        .Put(Placed(world, "AddHint"), w => new UiRect(BoardColumn.Pad, 1620, BoardColumn.Inner(w), 90));

    /// <summary>A widget the column places, by name.</summary>
    internal static GameObject Placed(World world, string name) =>
        world.Find(name) ?? throw new InvalidOperationException($"No {name} to place.");

    /// <summary>Where the title row, the counts and the buttons stand in the column beside a landscape board.</summary>
    internal static void ArrangeColumn(World world, UiScreen hud, bool trial)
    {
        GameObject Named(string name) => Placed(world, name);
        var column = TitleAndHintColumn(world, hud);
        if (trial)
        {
            column
                .Put(Named("TimeCard"), w => new UiRect(BoardColumn.Pad, 380, BoardColumn.Inner(w), 130))
                .Put(Named("SolvedCard"), w => new UiRect(BoardColumn.Pad, 530, BoardColumn.Half(w), 130))
                .Put(Named("LinesCard"), w => new UiRect(BoardColumn.Col(w, 1, 2), 530, BoardColumn.Half(w), 130))
                .Put(Named("RunOverText"), w => new UiRect(BoardColumn.Pad, 680, BoardColumn.Inner(w), 46))
                .Put(Named("ReloadButton"), w => new UiRect(BoardColumn.Pad, 1320, BoardColumn.Inner(w), 130));
        }
        else
        {
            column
                .Put(Named("Status"), w => new UiRect(w / 2 - 40, 355, 80, 80))
                .Put(Named("LinesCard"), w => new UiRect(BoardColumn.Pad, 470, BoardColumn.Half(w), 130))
                .Put(Named("MovesCard"), w => new UiRect(BoardColumn.Col(w, 1, 2), 470, BoardColumn.Half(w), 130))
                .Put(Named("PrevButton"), w => new UiRect(BoardColumn.Col(w, 0, 3), 1320, BoardColumn.Third(w), 130))
                .Put(Named("UndoButton"), w => new UiRect(BoardColumn.Col(w, 1, 3), 1320, BoardColumn.Third(w), 130))
                .Put(Named("NextButton"), w => new UiRect(BoardColumn.Col(w, 2, 3), 1320, BoardColumn.Third(w), 130));
        }
        column.Follow();
    }

    private static void BuildTopBar(World world, GameObject top, GameControl c)
    {
        BuildTitleRow(world, top, c, "Back to the levels (Esc)", c.Back, "Restart (R)", c.Restart);
        c.Status = UiKit.Picture(world, top, "Status", new UiRect(720, 75, 80, 80), c.Star).gameObject;
        c.Linestext = CountCard(world, top, "Lines", "LINES", "Linestext", new UiRect(60, 250, 450, 130));
        c.Movestext = CountCard(world, top, "Moves", "MOVES", "Movestext", new UiRect(570, 250, 450, 130));
    }

    /// <summary>A play board's title row: back and restart either side of the level's title and size.</summary>
    internal static void BuildTitleRow(World world, GameObject top, PlayBoard c, string backTip, Action back, string restartTip, Action restart)
    {
        UiKit.Button(world, top, "BackButton", new UiRect(40, 60, 200, 120), "Back", Key.Escape, backTip,
            fontSize: 46, onClick: [c.PlayClickSound, back]);
        UiKit.Button(world, top, "RestartButton", new UiRect(840, 60, 200, 120), "Restart", Key.R, restartTip,
            fontSize: 42, onClick: [c.PlayClickSound, restart]);

        c.Titletext = UiKit.Label(world, top, "Titletext", new UiRect(290, 50, 500, 110), "", 96);
        c.Dimensiontext = UiKit.Label(world, top, "Dimensiontext", new UiRect(290, 160, 500, 60), "", 44, Palette.MutedText);
    }

    /// <summary>A card with a caption over a big value; the value's text widget is returned.</summary>
    internal static Text CountCard(World world, GameObject top, string name, string caption, string valueName, UiRect rect, string value = "")
    {
        var card = UiKit.Panel(world, top, name + "Card", rect, Palette.Card, 30);
        UiKit.Label(world, card, name + "Caption", new UiRect(0, 8, rect.W, 50), caption, 34, Palette.MutedText);
        return UiKit.Label(world, card, valueName, new UiRect(0, 50, rect.W, 70), value, 60);
    }

    // Everything stays above the bottom 160 units, where the banner may show.
    private static void BuildBottomBar(World world, GameObject bottom, GameControl c)
    {
        c.PrevButton = UiKit.Button(world, bottom, "PrevButton", new UiRect(40, 1525, 160, 130), "Prev", Key.P, "Previous level (P)",
            fontSize: 46, onClick: [c.PlayClickSound, c.PreviousLevel]);
        BuildUndoButton(world, bottom, c, new UiRect(220, 1525, 200, 130));
        c.NextButton = UiKit.Button(world, bottom, "NextButton", new UiRect(880, 1525, 160, 130), "Next", Key.N, "Next level (N)",
            fontSize: 46, onClick: [c.PlayClickSound, c.NextLevel]);

        BuildHintButtons(world, bottom, c, new UiRect(440, 1525, 420, 130));
    }

    /// <summary>The Undo button, faded until there is a touch to take back; Ctrl+Z taps it.</summary>
    internal static void BuildUndoButton(World world, GameObject bottom, PlayBoard c, UiRect rect)
    {
        c.UndoButton = UiKit.Button(world, bottom, "UndoButton", rect, "Undo", Key.Undo,
            "Undo (Ctrl+Z), redo (Ctrl+Y)", fontSize: 46, onClick: [c.PlayClickSound, c.Undo]);
        c.UndoButton.interactable = false;
    }

    /// <summary>The hint button with its count, and below it the offer of a hint for a video.</summary>
    internal static void BuildHintButtons(World world, GameObject bottom, PlayBoard c, UiRect? area = null)
    {
        var rect = area ?? new UiRect(290, 1525, 500, 130);
        var hint = UiKit.Button(world, bottom, "HintButton", rect, "", Key.H, "Use a hint (H)",
            Palette.Accent, onClick: [c.PlayClickSound, c.CountHints]);
        UiKit.Label(world, hint.gameObject, "HintCaption", new UiRect(30, 0, rect.W * 0.6f, rect.H), "Hint", 64);
        c.Hintstext = UiKit.Label(world, hint.gameObject, "Hintstext", new UiRect(rect.W - 190, 0, 160, rect.H), "", 56);

        c.AddHint = UiKit.Button(world, bottom, "AddHint", new UiRect(300, 1668, 480, 80), "Free hint: watch a video",
            Palette.Reward, fontSize: 36, onClick: [c.PlayClickSound, c.ShowRewardedAD]).gameObject;
    }

    /// <summary>
    /// The result card: over the top bar in portrait, at the head of the column in landscape, so the
    /// finished board stays in view. Its clear backdrop still keeps touches off the board and the bars.
    /// </summary>
    private static void BuildResultPanel(World world, GameControl c)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "LevelCompleted", ResultCard, backdrop: Color.Clear);
        c.LevelCompleted = screen.Root.GetComponent<SettingsPopup>()!;
        c.Completed_Status = UiKit.Picture(world, card, "Completed_Status", new UiRect(40, 20, 110, 110), c.Star).gameObject;
        c.LevelCompletedText = UiKit.Label(world, card, "LevelCompletedText", new UiRect(160, 20, 700, 110), "", 80);
        c.CompletedMovestext = ResultCount(world, card, 0, "Moves", "MOVES", "CompletedMovestext");
        c.CompletedTargettext = ResultCount(world, card, 1, "Target", "TARGET", "CompletedTargettext");
        c.CompletedBesttext = ResultCount(world, card, 2, "Best", "BEST", "CompletedBesttext");
        c.PackEndText = UiKit.Label(world, card, "PackEndText", new UiRect(20, 268, 980, 44), "", 34, Palette.Accent);

        var focus = KeyboardFocus.On(world, screen.Root, card);
        var back = UiKit.Button(world, card, "ResultBackButton", new UiRect(40, 316, 300, 90), "Back", Key.Escape, "Back to the levels (Esc)",
            fontSize: 46, onClick: [c.PlayClickSound, c.Back]);
        var replay = UiKit.Button(world, card, "ResultReplayButton", new UiRect(360, 316, 300, 90), "Replay", Key.R, "Replay (R)",
            fontSize: 46, onClick: [c.PlayClickSound, c.Restart]);
        c.ResultNextButton = UiKit.Button(world, card, "ResultNextButton", new UiRect(680, 316, 300, 90), "Next", Key.N,
            "Next level (N or Enter)", Palette.Accent, 46, onClick: [c.PlayClickSound, c.NextLevelCompleted]);
        focus.Row(back, replay, c.ResultNextButton).StartOn(c.ResultNextButton);

        WindowLayout.Of(world).Add(window => UiKit.PlaceAt(card, ResultCardArea(world, window)));
        // The card waits for the solved board's wave, then comes down into place.
        var entrance = screen.Root.GetComponent<Entrance>()!;
        entrance.Delay = LineMotion.FlourishSeconds * 0.75f;
        entrance.Rise = -60;
    }

    private static readonly UiRect ResultCard = new(30, 12, 1020, 420);

    /// <summary>Where the result card stands: over the top bar, or at the head of the column beside the board.</summary>
    internal static UiRect ResultCardArea(World world, UiRect window) => BoardColumn.ColumnArea(world) is { } column
        ? new UiRect(column.X + BoardColumn.Pad / 2, column.Y + 30, column.W - BoardColumn.Pad, ResultCard.H)
        : ResultCard with { Y = window.Y + ResultCard.Y };

    private static Text ResultCount(World world, GameObject card, int index, string name, string caption, string valueName)
    {
        float third = ResultCard.W / 3;
        UiKit.Label(world, card, "Completed" + name + "Caption", new UiRect(index * third, 140, third, 46), caption, 34, Palette.MutedText);
        return UiKit.Label(world, card, valueName, new UiRect(index * third, 186, third, 80), "", 68);
    }

    internal static void BuildHintPopups(World world, PlayBoard c)
    {
        c.Msg_UseHints = QuestionPopup.Build(world, "Msg_UseHints", "UseHints", "Use a hint?", "One line of the solution will be drawn.",
            "CancelUseHintButton", [c.PlayClickSound, c.StartControl],
            new("UseHintButton", "Use", "Use a hint (Enter)", Palette.Accent, c.PlayClickSound, c.StartControl, c.Hint));
        c.Msg_WatchVideo = QuestionPopup.Build(world, "Msg_WatchVideo", "WatchVideo", "No hints left", "Watch a short video to earn a hint.",
            "CancelWatchVideoButton", [c.PlayClickSound, c.StartControl],
            new("WatchVideoButton", "Watch", "Watch a video (Enter)", Palette.Reward, c.PlayClickSound, c.StartControl, c.ShowRewardedAD));

        var (earned, earnedCard) = UiKit.Popup<SettingsPopup>(world, "Msg_VideoCompleted", new UiRect(140, 820, 800, 280));
        c.Msg_VideoCompleted = earned.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, earnedCard, "VideoCompletedText", new UiRect(0, 0, 800, 280), "You earned a hint!", 64);
    }
}
