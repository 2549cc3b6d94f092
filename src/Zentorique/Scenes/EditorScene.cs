using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Tools;

namespace Zentorique.Scenes;

/// <summary>
/// The scenes of the two level editors, "Editor" (<see cref="Create"/>) and "Auto" (<see cref="Auto"/>):
/// the board in the middle, sizes and modes above it, the endpoint letters below.
/// </summary>
public static class EditorScene
{
    public const string EditorName = "Editor", AutoName = "Auto";

    public static void BuildEditor(World world) => Build(world, world.Create("Create").AddComponent<Create>(), "Level editor");

    public static void BuildAuto(World world) => Build(world, world.Create("Auto").AddComponent<Auto>(), "Level editor (Auto)");

    private static void Build(World world, LevelEditor c, string title)
    {
        BoardTemplates.AddCamera(world);
        BoardTemplates.AssignTo(world, c);

        var hud = UiKit.Screen(world, "Canvas");
        BuildTop(world, hud.Top, c, title);
        BuildLetters(world, hud.Bottom, c);

        var (done, card) = UiKit.Popup<SettingsPopup>(world, "LevelCompleted", new UiRect(140, 760, 800, 400));
        c.LevelCompleted = done.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "LevelCompletedText", new UiRect(0, 40, 800, 100), "Board complete", 64);
        UiKit.Label(world, card, "SavedText", new UiRect(0, 140, 800, 70), "Added to " + LevelEditor.OutputFileName, 36, Palette.MutedText);
        UiKit.Button(world, card, "CloseButton", new UiRect(250, 250, 300, 110), "OK", Key.Enter, "Close (Enter)",
            Palette.Accent, 48, c.LevelCompleted.Close);
        GameScene.AddWindowHabits(world, c).TapsOnly = () => c.isSetupMode;
    }

    private static void BuildTop(World world, GameObject top, LevelEditor c, string title)
    {
        UiKit.Button(world, top, "RestartButton", new UiRect(40, 40, 220, 110), "Restart", Key.R, "Start again (R)",
            fontSize: 42, onClick: c.Restart);
        UiKit.Label(world, top, "TitleText", new UiRect(280, 40, 440, 110), title, 46);
        var mode = UiKit.Button(world, top, "ModeButton", new UiRect(740, 40, 300, 110), "", Key.M, "Setup or play (M)",
            Palette.Accent, onClick: c.switchMode);
        c.ModeText = UiKit.Label(world, mode.gameObject, "ModeText", new UiRect(0, 0, 300, 110), "Setup", 46);
        c.Linestext = UiKit.Label(world, top, "Linestext", new UiRect(40, 165, 640, 70), "", 40, align: TextAlign.Left);
        UiKit.Label(world, top, "JoinedCaption", new UiRect(680, 165, 230, 70), "joined now:", 36, Palette.MutedText, TextAlign.Right);
        c.checkCompltetdtext = UiKit.Label(world, top, "checkCompltetdtext", new UiRect(920, 165, 120, 70), "", 44);

        Action[] sizes = [c.create4x4, c.create5x5, c.create6x6, c.create7x7, c.create8x8, c.create9x9];
        for (int i = 0; i < sizes.Length; i++)
        {
            int side = i + 4;
            UiKit.Button(world, top, $"Create{side}x{side}Button", new UiRect(40 + i * 170, 260, 150, 110), $"{side}x{side}",
                fontSize: 44, onClick: sizes[i]);
        }
    }

    private static void BuildLetters(World world, GameObject bottom, LevelEditor c)
    {
        Action[] letters = [c.CreateValueA, c.CreateValueB, c.CreateValueC, c.CreateValueD, c.CreateValueE, c.CreateValueF,
            c.CreateValueG, c.CreateValueH, c.CreateValueI, c.CreateValueJ, c.CreateValueK];
        for (int i = 0; i < letters.Length; i++)
        {
            char letter = BoardLook.Letter(i);
            // Above the bottom 160 units, where a banner may show.
            UiKit.Button(world, bottom, $"CreateValue{letter}Button", new UiRect(40 + i % 6 * 170, 1515 + i / 6 * 120, 150, 105),
                letter.ToString(), BoardLook.Colors[i], 52, Palette.MenuInk, letters[i]);
        }
        // In the free place after K. Faded until there is a tap or touch to take back; Ctrl+Z taps it.
        c.UndoButton = UiKit.Button(world, bottom, "UndoButton", new UiRect(40 + 5 * 170, 1515 + 120, 150, 105), "Undo", Key.Undo,
            "Undo (Ctrl+Z), redo (Ctrl+Y)", fontSize: 40, onClick: c.Undo);
        c.UndoButton.interactable = false;
    }
}
