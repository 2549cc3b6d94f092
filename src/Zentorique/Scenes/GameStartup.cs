using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>Start-up: the start scene with its survivors, then the chosen board.</summary>
public static class GameStartup
{
    public static void Boot(World world, StartupOptions options)
    {
        world.LoadSceneNow(StartScene.Name);
        var settings = Settings.control!;
        if (options.Size is { } size)
            settings.SelectedSize = size;
        if (options.Level is { } level)
            settings.SelectedLevel = level;
        // Classic play opens straight away until the menus can take the player there.
        world.LoadSceneNow(GameScene.Name);
    }
}
