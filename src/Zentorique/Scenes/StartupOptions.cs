using Zentorique.Ads;

namespace Zentorique.Scenes;

/// <summary>What a host asks of the game's start: the board to open and how the house ads behave.</summary>
public sealed record StartupOptions(int? Size = null, int? Level = null)
{
    public HouseAdOptions Ads { get; init; } = new();
}
