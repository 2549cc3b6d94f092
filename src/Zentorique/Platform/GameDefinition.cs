namespace Zentorique.Platform;

/// <summary>What a host runs: the scenes by name, and the start-up that loads the first one.</summary>
public sealed record GameDefinition(SceneCatalog Scenes, Action<World> Boot);
