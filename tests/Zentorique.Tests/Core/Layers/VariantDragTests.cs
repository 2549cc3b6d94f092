using Zentorique.Core;
using Zentorique.Scenes;

namespace Zentorique.Tests.Core.Layers;

/// <summary>The same drags on a play board and on a core board: where the two must differ, and where not.</summary>
public sealed class VariantDragTests
{
    private const string Columns = Fixtures.Columns5;

    /// <summary>A runs from 0 down to 5, across to 6 and up to its partner at 1, beside its origin.</summary>
    private const string Hook = "AABbb" + "aaCcb" + "DdDCb" + "EeeEb" + "FffFB";

    public static TheoryData<string, string, string, string, string, string, int> Drags => new()
    {
        // A core drag starts at its first move over a cell that is not empty, so moving straight off
        // the touched endpoint onto empty cells draws nothing; a play board starts on the touch.
        { "tool", Columns, "p0 m5 m10 r10", "ABCDE" + "#####" + "#####" + "#####" + "ABCDE", "", "", 0 },
        { "tool", Columns, "p0 m0 m5 m10 m15 m20 r20", "ABCDE" + "a####" + "a####" + "a####" + "ABCDE",
            "Line0-5 Line5-10 Line10-15 Line15-20", "", 1 },
        { "trial", Columns, "p0 m5 m10 m15 m20 r20", "ABCDE" + "a####" + "a####" + "a####" + "ABCDE",
            "Line0-5 Line5-10 Line10-15 Line15-20", "0 5 10 15 20", 1 },

        // From the finished partner back onto the origin: the core cuts the finished line away from
        // there; a play board remembers the finished endpoint and keeps the line. Core squares keep their look.
        { "tool", Hook, "p0 m0 m5 m6 m1 m0 r0", "AAB##" + "##C##" + "D#DC#" + "E##E#" + "F##FB", "", "", 0 },
        { "trial", Hook, "p0 m5 m6 m1 m0 r0", "AAB##" + "aaC##" + "D#DC#" + "E##E#" + "F##FB",
            "Line0-5 Line5-6 Line6-1", "0 1 5 6", 1 },

        // Just above the top row the core's downward ray finds the cell below; a play board's finds nothing.
        { "tool", Columns, "p^0 m^0 m5 m10 r10", "ABCDE" + "a####" + "a####" + "#####" + "ABCDE", "Line0-5 Line5-10", "", 0 },
        { "trial", Columns, "p^0 m^0 m5 m10 r10", "ABCDE" + "#####" + "#####" + "#####" + "ABCDE", "", "", 0 },

        // A drag begun on an empty cell: a play board takes up the first cell it enters as a touch
        // there would take it (its line cut after it, so no branch is left); the tools only start
        // there, and keep the touched cell as the origin.
        { "tool", Columns, "p0 m0 m5 m10 m15 m20 r20 p6 m5 m6 r6", "ABCDE" + "aa###" + "a####" + "a####" + "ABCDE",
            "Line0-5 Line5-10 Line10-15 Line15-20 Line5-6", "", 1 },
        { "trial", Columns, "p0 m5 m10 m15 m20 r20 p^1 m5 m6 r6", "ABCDE" + "aa###" + "#####" + "#####" + "ABCDE",
            "Line0-5 Line5-6", "0 5 6", 1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADrag_LeavesTheseCellsSegmentsHighlightsAndMoves(string variant, string level, string steps,
        string cells, string segments, string highlighted, int moves)
    {
        using var board = variant == "tool" ? VariantHost.Tool(level) : VariantHost.Trial(level);

        board.Play(steps);

        Assert.Equal(cells, board.Cells);
        Assert.Equal(segments, string.Join(' ', board.Segments()));
        Assert.Equal(highlighted, string.Join(' ', HighlightedSquares(board)));
        Assert.Equal(moves, board.Board.Moves);
    }

    /// <summary>The cells whose square shows anything but the plain square.</summary>
    private static IEnumerable<int> HighlightedSquares(VariantHost board) =>
        Enumerable.Range(0, board.Board.GameData.Length)
            .Where(k => board.World.Find(BoardNames.Square(k))!.spriteRenderer!.sprite != BoardLook.PlainSquare);
}
