using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>One segment as it lay: its name, colour letter and place.</summary>
public readonly record struct SegmentCopy(string Name, char Color, Vector3 Position, Vector3 Rotation);

/// <summary>
/// A board between touches: its cells, its segments in creation order (per colour, as the chain
/// queries walk them), the squares' looks, the moves and the colours the move rule compares.
/// </summary>
public sealed record BoardSnapshot(string Cells, SegmentCopy[] Segments, Sprite?[] Squares, int Moves, char CurrentColor, char PreviousColor)
{
    /// <summary>
    /// Whether two snapshots show the same board and moves. The colours are left out: a touch on an
    /// empty cell changes only the current one, and is nothing to take back.
    /// </summary>
    public bool SameBoard(BoardSnapshot other) =>
        Cells == other.Cells && Moves == other.Moves
        && Segments.AsSpan().SequenceEqual(other.Segments) && Squares.AsSpan().SequenceEqual(other.Squares);
}
