using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>
/// The menu scene "Start". It holds the survivors; its pages come with the menus, and until then
/// it offers a way back into classic play.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(World world)
    {
        PersistentObjects.AddTo(world);
        BoardTemplates.AddCamera(world);

        var canvas = UiKit.Root(world, "Canvas", UiRect.FullCanvas);
        UiKit.Label(world, canvas, "TitleText", new UiRect(0, 560, 1080, 200), "Zentorique", 150);
        UiKit.Label(world, canvas, "SubtitleText", new UiRect(0, 760, 1080, 80), "Join every pair. Fill every cell.", 48, UiKit.MutedText);
        UiKit.Button(world, canvas, "PlayButton", new UiRect(290, 1040, 500, 170), "Play", UiKit.Accent, 72,
            () => world.LoadScene(GameScene.Name));
    }
}
