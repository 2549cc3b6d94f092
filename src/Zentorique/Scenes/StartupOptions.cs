using Zentorique.Ads;
using Zentorique.Modes;

namespace Zentorique.Scenes;

/// <summary>What a host asks of the game's start: the board or tool to open and how the house ads behave.</summary>
public sealed record StartupOptions(int? Size = null, int? Level = null)
{
    public HouseAdOptions Ads { get; init; } = new();

    /// <summary>A level-authoring tool to open instead of the game, by its name in <see cref="ToolScenes"/>.</summary>
    public string? Tool { get; init; }

    /// <summary>A designer's pack file: classic play and the tester play it, the editor saves to it.</summary>
    public string? PackPath { get; init; }

    /// <summary>The generator keeps only boards with one solution and no line that touches itself.</summary>
    public bool GoodOnly { get; init; }

    /// <summary>The pack modifier counts the play pack of this side instead of 9x9.</summary>
    public int? ModifierSize { get; init; }

    /// <summary>The generator starts generating as soon as its screening pass is done.</summary>
    public bool Generate { get; init; }

    /// <summary>What makes daily and endless boards; the board generator unless a test gives its own.</summary>
    public IBoardMaker? BoardMaker { get; init; }

    /// <summary>The player's calendar date; the system clock's unless a test gives its own.</summary>
    public Func<DateOnly>? Today { get; init; }
}
