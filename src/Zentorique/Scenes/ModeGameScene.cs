/*
 * Assembles the board scene shared by daily and endless play, mostly from GameScene's helpers,
 * around one ModeControl. The control is created first because the buttons bind to its methods and
 * the builders store their widgets in its fields. The widgets are then made at their portrait
 * places, and the column for a landscape board is set up over them by name. The daily result and
 * the hint pop-ups follow, and the window habits come last.
 */
using Zentorique.Modes;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The scene of daily and endless boards, "ModeGame": the board of classic play with the clock
/// beside the lines and moves, a skip for endless boards, and the daily result.
/// </summary>
public static class ModeGameScene
{
    public const string Name = ModeControl.SceneName;

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var control = world.Create("ModeControl").AddComponent<ModeControl>();
        BoardTemplates.AssignTo(world, control);
        GameScene.AddSounds(world, control);

        var hud = UiKit.Screen(world, "Canvas");
        // This call creates Dimensiontext, so it has to come before the font size is changed
        // below.
        GameScene.BuildTitleRow(world, hud.Top, control, "Back (Esc)", control.Back, "Restart (R)", control.Restart);
        // Room for the band and the count beside the size.
        control.Dimensiontext.fontSize = 32;
        control.Linestext = GameScene.CountCard(world, hud.Top, "Lines", "LINES", "Linestext", CardAt(60));
        control.Movestext = GameScene.CountCard(world, hud.Top, "Moves", "MOVES", "Movestext", CardAt(390));
        control.Timetext = GameScene.CountCard(world, hud.Top, "Time", "TIME", "Timetext", CardAt(720), "0:00");
        control.Waitingtext = UiKit.Label(world, hud.Middle, "Waitingtext", new UiRect(60, 900, 960, 120), "", 56);

        // Skip spans 40 to 240 and Undo 840 to 1040, which leaves 50 units on either side of the
        // hint button's default area, 290 to 790.
        control.SkipButton = UiKit.Button(world, hud.Bottom, "SkipButton", new UiRect(40, 1525, 200, 130), "Skip", Key.N,
            "A new board (N); this one is not counted", fontSize: 46, onClick: [control.PlayClickSound, control.Skip]).gameObject;
        GameScene.BuildHintButtons(world, hud.Bottom, control);
        GameScene.BuildUndoButton(world, hud.Bottom, control, new UiRect(840, 1525, 200, 130));
        // Runs only after the bars are built: the column looks its widgets up by name, and
        // GameScene.Placed throws for one that does not exist yet.
        ArrangeColumn(world, hud);
        BuildDailySolved(world, control);
        GameScene.BuildHintPopups(world, control);
        GameScene.AddWindowHabits(world, control);
    }

    /// <summary>
    /// Three cards of 300 with gaps of 30 fill the row from 60 to 1020, hence the left edges 60,
    /// 390 and 720.
    /// </summary>
    private static UiRect CardAt(float x) => new(x, 250, 300, 130);

    // Beside a landscape board: the clock over the lines and moves, skip and undo over the hint.
    private static void ArrangeColumn(World world, UiScreen hud) => GameScene.TitleAndHintColumn(world, hud)
        .Put(GameScene.Placed(world, "TimeCard"), w => new UiRect(BoardColumn.Pad, 380, BoardColumn.Inner(w), 130))
        .Put(GameScene.Placed(world, "LinesCard"), w => new UiRect(BoardColumn.Pad, 530, BoardColumn.Half(w), 130))
        .Put(GameScene.Placed(world, "MovesCard"), w => new UiRect(BoardColumn.Col(w, 1, 2), 530, BoardColumn.Half(w), 130))
        .Put(GameScene.Placed(world, "SkipButton"), w => new UiRect(BoardColumn.Col(w, 0, 2), 1320, BoardColumn.Half(w), 130))
        .Put(GameScene.Placed(world, "UndoButton"), w => new UiRect(BoardColumn.Col(w, 1, 2), 1320, BoardColumn.Half(w), 130))
        .Follow();

    /// <summary>
    /// Builds the daily result once, with its moves, time and note left empty and stored on the
    /// control to be filled in. Positions are relative to the card, whose width of 900 is split
    /// into halves of 450 for the two counts.
    /// </summary>
    private static void BuildDailySolved(World world, ModeControl c)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "Msg_DailySolved", new UiRect(90, 520, 900, 880));
        c.Msg_DailySolved = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "DailySolvedTitle", new UiRect(0, 60, 900, 120), "Solved!", 96);
        UiKit.Label(world, card, "DailySolvedMovesCaption", new UiRect(0, 230, 450, 60), "MOVES", 36, Palette.MutedText);
        c.DailySolvedMovestext = UiKit.Label(world, card, "DailySolvedMovestext", new UiRect(0, 290, 450, 120), "", 88);
        UiKit.Label(world, card, "DailySolvedTimeCaption", new UiRect(450, 230, 450, 60), "TIME", 36, Palette.MutedText);
        c.DailySolvedTimetext = UiKit.Label(world, card, "DailySolvedTimetext", new UiRect(450, 290, 450, 120), "", 88);
        c.DailySolvedNotetext = UiKit.Label(world, card, "DailySolvedNotetext", new UiRect(20, 470, 860, 80), "", 38, Palette.Accent);

        UiKit.Button(world, card, "DailySolvedBackButton", new UiRect(60, 680, 360, 130), "Calendar", Key.Escape, "Back to the calendar (Esc)",
            fontSize: 46, onClick: [c.PlayClickSound, c.Back]);
        // Kept as a GameObject, not a Button, so the control can show or hide the whole button.
        c.DailyNextButton = UiKit.Button(world, card, "DailySolvedNextButton", new UiRect(480, 680, 360, 130), "Next board", Key.N,
            "The day's next board (N)", Palette.Accent, 46, onClick: [c.PlayClickSound, c.NextDaily]).gameObject;
    }
}
