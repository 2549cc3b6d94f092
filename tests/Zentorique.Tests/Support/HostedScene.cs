using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Tests.Support;

/// <summary>What every fixture that holds a scene on the headless host offers: the host, its world, the settings and taps.</summary>
internal abstract class HostedScene(HeadlessHost host) : IDisposable
{
    public HeadlessHost Host { get; } = host;
    public World World => Host.World;
    public Settings Settings => Settings.control!;

    public bool IsShown(string objectName) => World.Find(objectName) != null;

    /// <summary>The live segments' names, in creation order (those destroyed this frame left out).</summary>
    public List<string> Segments() =>
        World.Objects.Where(o => Zentorique.Core.BoardNames.ToIndex(o.name) >= 0 && Zentorique.Core.BoardNames.FromIndex(o.name) >= 0
                && !o.IsDestroyed && o.activeInHierarchy)
            .Select(o => o.name).ToList();

    /// <summary>A finger down and up on one cell of the board.</summary>
    public void Tap(int cell)
    {
        Host.PressCell(cell);
        Host.ReleaseCell(cell);
    }

    /// <summary>The hint button, then the use button of its pop-up: one hint, over this frame and the next.</summary>
    public void UseHint()
    {
        Host.Tap("HintButton");
        Host.Tap("UseHintButton");
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
