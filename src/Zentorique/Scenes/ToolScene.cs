using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>One level-authoring tool: the name a designer types, its scene, and a line for the help text.</summary>
public sealed record ToolScene(string Tool, string Scene, Action<World> Build, string Summary)
{
    /// <summary>The tool does its work without a player: it can run to its end with no window.</summary>
    public bool RunsHeadless { get; init; }
}
