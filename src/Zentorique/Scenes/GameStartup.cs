using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>What the command line may ask of the first scene.</summary>
public sealed record StartupOptions(int? Size = null, int? Level = null);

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
