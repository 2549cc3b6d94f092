using Zentorique.Core;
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

        var hud = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        UiKit.Button(world, hud, "RestartButton", new UiRect(40, 40, 220, 110), "Restart", fontSize: 42, onClick: c.Restart);
        UiKit.Label(world, hud, "TitleText", new UiRect(280, 40, 440, 110), title, 46);
        var mode = UiKit.Button(world, hud, "ModeButton", new UiRect(740, 40, 300, 110), "", UiKit.Accent, onClick: c.switchMode);
        c.ModeText = UiKit.Label(world, mode.gameObject, "ModeText", new UiRect(740, 40, 300, 110), "Setup", 46);
        c.Linestext = UiKit.Label(world, hud, "Linestext", new UiRect(40, 170, 1000, 70), "", 40);

        Action[] sizes = [c.create4x4, c.create5x5, c.create6x6, c.create7x7, c.create8x8, c.create9x9];
        for (int i = 0; i < sizes.Length; i++)
            UiKit.Button(world, hud, $"Create{i + 4}x{i + 4}Button", new UiRect(40 + i * 170, 260, 150, 110), $"{i + 4}x{i + 4}",
                fontSize: 44, onClick: sizes[i]);

        Action[] letters = [c.CreateValueA, c.CreateValueB, c.CreateValueC, c.CreateValueD, c.CreateValueE, c.CreateValueF,
            c.CreateValueG, c.CreateValueH, c.CreateValueI, c.CreateValueJ, c.CreateValueK];
        for (int i = 0; i < letters.Length; i++)
        {
            char letter = BoardLook.Letter(i);
            UiKit.Button(world, hud, $"CreateValue{letter}Button", new UiRect(40 + i % 6 * 170, 1540 + i / 6 * 125, 150, 110),
                letter.ToString(), BoardLook.Colors[i], 52, letters[i]);
        }

        UiKit.Label(world, hud, "JoinedCaption", new UiRect(40, 1800, 500, 70), "Joined after the last touch:", 36, UiKit.MutedText);
        c.checkCompltetdtext = UiKit.Label(world, hud, "checkCompltetdtext", new UiRect(540, 1800, 200, 70), "", 44);

        var done = GameScene.Popup(world, "LevelCompleted", new UiRect(140, 760, 800, 400));
        c.LevelCompleted = done.GetComponent<FrontEnd.SettingsPopup>()!;
        UiKit.Label(world, done, "LevelCompletedText", new UiRect(140, 800, 800, 100), "Board complete", 64);
        UiKit.Label(world, done, "SavedText", new UiRect(140, 900, 800, 70), "Added to " + LevelEditor.OutputFileName, 36, UiKit.MutedText);
        UiKit.Button(world, done, "CloseButton", new UiRect(390, 1010, 300, 110), "OK", UiKit.Accent, 48, c.LevelCompleted.Close);
    }
}
