using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>What the desktop host runs: the scenes by name, and the start-up that loads the first one.</summary>
public sealed record DesktopGame(SceneCatalog Scenes, Action<World> Boot);
