using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scenes;

/// <summary>The settings singleton and the ad controller, which the start scene holds and every load keeps.</summary>
public static class PersistentObjects
{
    public static void AddTo(World world)
    {
        world.Create("Settings").AddComponent<Settings>();
        world.Create("AdControl").AddComponent<AdControl>();
    }
}
