using Zentorique.Ads;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>
/// The game, defined once: its scenes, its ad service and its start-up. The window, the headless host
/// of the tests and tools, and the benchmarks all start it through <see cref="Definition"/>.
/// </summary>
public static class ZentoriqueGame
{
    public static GameDefinition Definition(StartupOptions options) => new(GameScenes.Catalog(), world => Boot(world, options));

    /// <summary>The house-ad service, then the start scene with its survivors and the chosen board.</summary>
    public static void Boot(World world, StartupOptions options)
    {
        world.Ads = new HouseAdService(world, options.Ads);
        GameStartup.Boot(world, options);
    }
}
