using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tools;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The scenes of the two level editors, "Editor" (<see cref="Create"/>) and "Auto" (<see cref="Auto"/>):
/// the board in the middle, sizes and modes above it, the endpoint letters below.
/// </summary>
internal static class EditorScene
{
    public const string EditorName = SceneNames.Editor, AutoName = SceneNames.Auto;

    /// <summary>The editor of the loaded scene, either of the two.</summary>
    public static LevelEditor? EditorOf(World world) => world.Single<Create>() ?? (LevelEditor?)world.Single<Auto>();

    public static void BuildEditor(World world) => Build(world, world.Create("Create").AddComponent<Create>(), "Level editor");

    public static void BuildAuto(World world) => Build(world, world.Create("Auto").AddComponent<Auto>(), "Level editor (Auto)");

    private static void Build(World world, LevelEditor c, string title)
    {
        BoardTemplates.AddCamera(world);
        BoardTemplates.AssignTo(world, c);

        var hud = UiKit.Screen(world, "Canvas");
        BuildTop(world, hud.Top, c, title);
        BuildLetters(world, hud.Bottom, c);
        BuildCheck(world, hud.Bottom, c);
        var other = SolutionPicture.Build(world, "OtherSolution");
        c.ShowSolution = other.Show;

        var (done, card) = UiKit.Popup<SettingsPopup>(world, "LevelCompleted", new UiRect(140, 760, 800, 400));
        c.LevelCompleted = done.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "LevelCompletedText", new UiRect(0, 40, 800, 100), "Board complete", 64);
        UiKit.Label(world, card, "SavedText", new UiRect(0, 140, 800, 70), "Added to " + LevelEditor.OutputFileName, 36, Palette.MutedText);
        UiKit.Button(world, card, "CloseButton", new UiRect(50, 250, 300, 110), "OK", Key.Enter, "Close (Enter)",
            fontSize: 48, onClick: c.LevelCompleted.Close);
        UiKit.Button(world, card, "CompletedSaveButton", new UiRect(400, 250, 350, 110), "Save to pack", Key.K,
            "Save to the pack (K)", Palette.Accent, 44,
            c.LevelCompleted.Close, c.SaveToPack);
        GameScene.AddWindowHabits(world, c).TapsOnly = () => c.isSetupMode;
        ToolClose.AddTo(world, "editor", "A board not saved to a pack is not kept.");
    }

    private static void BuildTop(World world, GameObject top, LevelEditor c, string title)
    {
        UiKit.Button(world, top, "RestartButton", new UiRect(40, 40, 220, 110), "Restart", Key.R, "Start again (R)",
            fontSize: 42, onClick: c.Restart);
        UiKit.Label(world, top, "TitleText", new UiRect(280, 40, 440, 110), title, 46);
        var mode = UiKit.Button(world, top, "ModeButton", new UiRect(740, 40, 300, 110), "", Key.M,
            "Endpoints or lines (M)", Palette.Accent, onClick: c.switchMode);
        c.ModeButtonText = UiKit.Label(world, mode.gameObject, "ModeButtonText", new UiRect(0, 0, 300, 110), "Draw lines", 44);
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

    // Under the board: the mode and what a tap does in it, the endpoints, the verdict, the pack's answer;
    // then the actions on the finished board along the bottom.
    private static void BuildCheck(World world, GameObject bottom, LevelEditor c)
    {
        c.ModeText = UiKit.Label(world, bottom, "ModeText", new UiRect(40, 1290, 130, 46), "Setup", 32, Palette.Focus, TextAlign.Left);
        c.InstructionsText = UiKit.Label(world, bottom, "InstructionsText", new UiRect(170, 1290, 880, 46), "", 26,
            Palette.MutedText, TextAlign.Left);
        c.EndpointsText = UiKit.Label(world, bottom, "EndpointsText", new UiRect(40, 1336, 1000, 46), "", 30, align: TextAlign.Left);
        c.CheckText = UiKit.Label(world, bottom, "CheckText", new UiRect(40, 1382, 1000, 84), "", 30, align: TextAlign.Left);
        c.PackText = UiKit.Label(world, bottom, "PackText", new UiRect(40, 1466, 1000, 44), "", 28, Palette.Focus, TextAlign.Left);

        c.UndoButton = UiKit.Button(world, bottom, "UndoButton", new UiRect(40, 1765, 200, 110), "Undo", Key.Undo,
            "Undo (Ctrl+Z), redo (Ctrl+Y)", fontSize: 40, onClick: c.Undo);
        c.UndoButton.interactable = false;
        // Ctrl+Y is the board's own key for redo; the button is for the mouse.
        UiKit.Button(world, bottom, "RedoButton", new UiRect(260, 1765, 200, 110), "Redo", fontSize: 40, onClick: c.Redo);
        UiKit.Button(world, bottom, "OtherSolutionButton", new UiRect(480, 1765, 240, 110), "Another", Key.O,
            "Another solution (O)", fontSize: 40, onClick: c.ShowOtherSolution);
        UiKit.Button(world, bottom, "SaveToPackButton", new UiRect(740, 1765, 300, 110), "Save to pack", Key.K,
            "Save to the pack (K)", Palette.Accent, 40, c.SaveToPack);
    }

    private static void BuildLetters(World world, GameObject bottom, LevelEditor c)
    {
        // The ring round the chosen letter, drawn behind the buttons.
        c.LetterRing = UiKit.Panel(world, bottom, "ChosenLetterRing", null, Palette.Text, 40);
        c.LetterRingGap = UiKit.Panel(world, bottom, "ChosenLetterGap", null, BoardLook.Background, 36);
        Action[] letters = [c.CreateValueA, c.CreateValueB, c.CreateValueC, c.CreateValueD, c.CreateValueE, c.CreateValueF,
            c.CreateValueG, c.CreateValueH, c.CreateValueI, c.CreateValueJ, c.CreateValueK];
        for (int i = 0; i < letters.Length; i++)
        {
            char letter = BoardLook.Letter(i);
            // Above the bottom 160 units, where a banner may show.
            var button = UiKit.Button(world, bottom, $"CreateValue{letter}Button", new UiRect(40 + i % 6 * 170, 1515 + i / 6 * 120, 150, 105),
                letter.ToString(), BoardLook.Colors[i], 52, Palette.MenuInk, letters[i]);
            c.LetterButtons.Add(button.gameObject);
        }
        // In the free place after K. Faded until there is a tap or touch to take back; Ctrl+Z taps it.

    }
}
