using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Tools;

namespace Zentorique.Scenes;

/// <summary>The level tester's scene "Tester": the level's texts above the board, the level buttons below.</summary>
public static class TesterScene
{
    public const string Name = "Tester";

    public static void Build(World world)
    {
        // The tester reads its level number from the settings; opened on its own, it brings them.
        if (Settings.control == null)
            world.Create("Settings").AddComponent<Settings>();
        BoardTemplates.AddCamera(world);
        var c = world.Create("CreateLevels").AddComponent<CreateLevels>();
        BoardTemplates.AssignTo(world, c);

        var hud = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        UiKit.Button(world, hud, "RestartButton", new UiRect(40, 40, 220, 110), "Restart", fontSize: 42, onClick: c.Restart);
        c.Titletext = UiKit.Label(world, hud, "Titletext", new UiRect(290, 30, 500, 110), "", 80);
        c.Dimensiontext = UiKit.Label(world, hud, "Dimensiontext", new UiRect(290, 140, 500, 60), "", 44, UiKit.MutedText);
        c.Linestext = UiKit.Label(world, hud, "Linestext", new UiRect(40, 230, 1000, 70), "", 40);
        UiKit.Label(world, hud, "JoinedCaption", new UiRect(40, 310, 600, 60), "Joined after the last touch:", 36, UiKit.MutedText);
        c.checkCompltetdtext = UiKit.Label(world, hud, "checkCompltetdtext", new UiRect(640, 310, 200, 60), "", 44);

        UiKit.Button(world, hud, "PrevButton", new UiRect(40, 1560, 300, 130), "Prev", fontSize: 46, onClick: c.PreviousLevel);
        UiKit.Button(world, hud, "NextButton", new UiRect(740, 1560, 300, 130), "Next", fontSize: 46, onClick: c.NextLevel);

        var solved = GameScene.Popup(world, "LevelCompleted", new UiRect(140, 760, 800, 400));
        c.LevelCompleted = solved.GetComponent<FrontEnd.SettingsPopup>()!;
        UiKit.Label(world, solved, "LevelCompletedText", new UiRect(140, 820, 800, 100), "Level solved", 64);
        UiKit.Button(world, solved, "CloseButton", new UiRect(190, 1010, 300, 110), "Close", fontSize: 48, onClick: c.LevelCompleted.Close);
        UiKit.Button(world, solved, "SolvedNextButton", new UiRect(590, 1010, 300, 110), "Next", UiKit.Accent, 48, c.NextLevel);
    }
}
