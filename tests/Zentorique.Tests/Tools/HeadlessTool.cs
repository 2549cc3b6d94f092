using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;

namespace Zentorique.Tests.Tools;

/// <summary>Opens a tool's scene on the headless host and runs its first frame, where the tool does its start-up.</summary>
internal static class HeadlessTool
{
    public static HeadlessHost Open(string scene, string? dataFolder = null, ITextResources? resources = null)
    {
        var host = new HeadlessHost(GameScenes.Catalog(), dataFolder, resources: resources);
        host.Load(scene);
        host.Step();
        return host;
    }

    public static T Tool<T>(this HeadlessHost host, string objectName) where T : Behaviour =>
        host.World.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on {objectName}.");
}
