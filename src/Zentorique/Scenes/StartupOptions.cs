using Zentorique.Ads;

namespace Zentorique.Scenes;

/// <summary>What a host asks of the game's start: the board or tool to open and how the house ads behave.</summary>
public sealed record StartupOptions(int? Size = null, int? Level = null)
{
    public HouseAdOptions Ads { get; init; } = new();

    /// <summary>A level-authoring tool to open instead of the game, by its name in <see cref="ToolScenes"/>.</summary>
    public string? Tool { get; init; }

    /// <summary>The generator starts generating as soon as its screening pass is done.</summary>
    public bool Generate { get; init; }
}
