using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Tools;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The level tester's scene "Tester": the level's texts above the board, the level buttons below.</summary>
internal static class TesterScene
{
    public const string Name = SceneNames.Tester;

    /// <summary>Opens the tester as the first scene: on level N (--level) of the tester pack, or of a designer's pack (--pack).</summary>
    public static void Open(World world, StartupOptions options)
    {
        if (options.PackPath is { } path)
            PackFileReader.TryOpen(world, path);
        world.LoadSceneNow(Name);
        if (options.Level is { } level)
            Settings.control!.SelectedLevel = level;
    }

    public static void Build(World world)
    {
        // The tester reads its level number from the settings; opened on its own, it brings them.
        if (Settings.control == null)
            world.Create("Settings").AddComponent<Settings>();
        BoardTemplates.AddCamera(world);
        var c = world.Create("CreateLevels").AddComponent<CreateLevels>();
        BoardTemplates.AssignTo(world, c);

        var hud = UiKit.Screen(world, "Canvas");
        var top = hud.Top;
        UiKit.Button(world, top, "RestartButton", new UiRect(40, 40, 220, 110), "Restart", Key.R, "Start the level again (R)",
            fontSize: 42, onClick: c.Restart);
        c.Titletext = UiKit.Label(world, top, "Titletext", new UiRect(290, 30, 500, 110), "", 80);
        c.Dimensiontext = UiKit.Label(world, top, "Dimensiontext", new UiRect(290, 140, 500, 60), "", 44, Palette.MutedText);
        c.Linestext = UiKit.Label(world, top, "Linestext", new UiRect(40, 230, 1000, 70), "", 40);
        UiKit.Label(world, top, "JoinedCaption", new UiRect(40, 310, 600, 60), "Lines joined after the last touch:", 36,
            Palette.MutedText, TextAlign.Left);
        c.checkCompltetdtext = UiKit.Label(world, top, "checkCompltetdtext", new UiRect(640, 310, 120, 60), "", 44);

        UiKit.Button(world, hud.Bottom, "PrevButton", new UiRect(40, 1560, 230, 130), "Prev", Key.P, "Previous level (P)",
            fontSize: 46, onClick: c.PreviousLevel);
        UiKit.Button(world, hud.Bottom, "NextButton", new UiRect(810, 1560, 230, 130), "Next", Key.N, "Next level (N)",
            fontSize: 46, onClick: c.NextLevel);
        // Faded until there is a touch to take back; Ctrl+Z taps it.
        c.UndoButton = UiKit.Button(world, hud.Bottom, "UndoButton", new UiRect(290, 1560, 230, 130), "Undo", Key.Undo,
            "Undo (Ctrl+Z), redo (Ctrl+Y)", fontSize: 46, onClick: c.Undo);
        c.UndoButton.interactable = false;
        UiKit.Button(world, hud.Bottom, "SolutionButton", new UiRect(540, 1560, 250, 130), "Solution", Key.O,
            "Stored solution (O)", fontSize: 42, onClick: c.ShowSolution);
        // The level's four buttons share one row, above the bottom band where a banner may show.
        c.NoteText = UiKit.Label(world, hud.Bottom, "NoteText", new UiRect(40, 1460, 1000, 80), "", 36, Palette.Focus);
        var solution = SolutionPicture.Build(world, "StoredSolution");
        c.ShowSolutionPicture = solution.Show;

        var (solved, card) = UiKit.Popup<SettingsPopup>(world, "LevelCompleted", new UiRect(140, 760, 800, 400));
        c.LevelCompleted = solved.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "LevelCompletedText", new UiRect(0, 60, 800, 100), "Level solved", 64);
        UiKit.Button(world, card, "CloseButton", new UiRect(50, 250, 300, 110), "Close", Key.Escape, "Close (Esc)",
            fontSize: 48, onClick: c.LevelCompleted.Close);
        UiKit.Button(world, card, "SolvedNextButton", new UiRect(450, 250, 300, 110), "Next", Key.Enter, "Next level (Enter)",
            Palette.Accent, 48, c.NextLevel);
        GameScene.AddWindowHabits(world, c);
        ToolClose.AddTo(world, "tester", "The lines drawn on this level are not kept.");
    }
}
