using Zentorique.Core;
using Zentorique.Scenes;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.Tests.TimeTrial;
using Zentorique.Tests.Tools;
using Zentorique.TimeTrial;
using Zentorique.Tools;

namespace Zentorique.Tests.Core.Layers;

/// <summary>
/// The same drags on the real boards: "tool" rows on the editor (<see cref="Create"/>) and on the
/// tester (<see cref="CreateLevels"/>) where its pack layout can hold the level, "trial" rows on the
/// time trial (<see cref="TimeControl"/>), whose board is dealt turned or mirrored: the steps and
/// the expected cells go through the same turn. Where the two kinds must differ, and where not.
/// </summary>
public sealed class VariantDragTests
{
    private const string Columns = FixtureLevels.Columns5;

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
        if (variant == "trial")
        {
            using var run = TimeTrialPlay.Run(level);
            var turn = TurnOf(level, new string(run.Board.SolutionData));
            Check(run, run.Board, Turned(steps, turn), turn.Level(cells), Turned(segments, turn), Turned(highlighted, turn, sort: true), moves);
            return;
        }
        using (var editor = Editor(level))
            Check(editor, editor.Editor, steps, cells, segments, highlighted, moves);
        if (TesterPack(level) is { } pack)
        {
            using var tester = ToolHost.OpenTester(1, pack);
            Check(tester, tester.Tester, steps, cells, segments, highlighted, moves);
        }
    }

    private static void Check(HostedScene scene, BoardController board, string steps, string cells, string segments, string highlighted, int moves)
    {
        DragSteps.Play(scene.Host, steps);

        var what = board.GetType().Name;
        Assert.True(cells == new string(board.GameData), $"{what}: cells {new string(board.GameData)}, not {cells}");
        Assert.True(segments == string.Join(' ', scene.Segments()), $"{what}: segments {string.Join(' ', scene.Segments())}, not {segments}");
        Assert.Equal(highlighted, string.Join(' ', HighlightedSquares(scene, board)));
        Assert.Equal(moves, board.Moves);
        Assert.Null(board.SceneDifference());
    }

    /// <summary>The level's endpoints placed in the editor by their letters' buttons, then play mode.</summary>
    private static ToolHost Editor(string level)
    {
        var tool = ToolHost.OpenEditor();
        int side = LevelPack.SideOf(level);
        tool.Host.Tap($"Create{side}x{side}Button");
        foreach (var letter in level.Where(LetterTable.IsEndpoint).Distinct())
            tool.Place(letter, Enumerable.Range(0, level.Length).Where(k => level[k] == letter).ToArray());
        tool.Host.Tap("ModeButton");
        return tool;
    }

    /// <summary>The level as the tester's pack holds it, or null where a grid row has no "#", which that layout cannot hold.</summary>
    private static FixtureTexts? TesterPack(string level)
    {
        int side = LevelPack.SideOf(level);
        var grid = new string(LevelPack.ToGameData(level.ToCharArray()));
        var rows = Enumerable.Range(0, side).Select(r => grid.Substring(r * side, side)).ToArray();
        if (rows.Any(r => !r.Contains('#')))
            return null;
        var solution = Enumerable.Range(0, side).Select(r => level.Substring(r * side, side));
        string text = $"Level 1 :\nSize {side}x{side}\n" + string.Concat(rows.Select(r => r + "\n"))
            + $"Pairs {level.Count(LetterTable.IsEndpoint) / 2}\nSolution\n" + string.Concat(solution.Select(r => r + "\n")) + "\n";
        return new FixtureTexts(new() { [CreateLevels.PackName] = text });
    }

    /// <summary>A turn or mirror of the board: where each cell went, and the level string it makes.</summary>
    private sealed record Turn(int[] CellTo, Func<string, string> Level);

    /// <summary>Which of the time trial's transforms made the dealt board from the level.</summary>
    private static Turn TurnOf(string level, string dealt)
    {
        Func<string, string>[] transforms =
            [LevelTransforms.FlipH, LevelTransforms.FlipV, LevelTransforms.reserveString, LevelTransforms.RotateLeft, LevelTransforms.RotateRight];
        var transform = transforms.First(t => t(level) == dealt);
        // Distinct characters show where each cell goes.
        var probe = new string(Enumerable.Range(0, level.Length).Select(k => (char)(0x100 + k)).ToArray());
        var moved = transform(probe);
        var cellTo = new int[level.Length];
        for (int k = 0; k < moved.Length; k++)
            cellTo[moved[k] - 0x100] = k;
        return new Turn(cellTo, transform);
    }

    /// <summary>Steps, segment names or cell lists with every cell index turned; points beside the board stay.</summary>
    private static string Turned(string text, Turn turn, bool sort = false)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => TurnedWord(word, turn));
        if (sort)
            words = words.Select(int.Parse).Order().Select(k => k.ToString());
        return string.Join(' ', words);
    }

    private static string TurnedWord(string word, Turn turn)
    {
        if (word.StartsWith("Line", StringComparison.Ordinal))
            return BoardNames.Segment(turn.CellTo[BoardNames.FromIndex(word)], turn.CellTo[BoardNames.ToIndex(word)]);
        if (char.IsAsciiDigit(word[0]))
            return turn.CellTo[int.Parse(word)].ToString();
        return word[1] is '^' or 'x' ? word : word[0] + turn.CellTo[int.Parse(word[1..])].ToString();
    }

    /// <summary>The cells whose square shows anything but the plain square.</summary>
    private static IEnumerable<int> HighlightedSquares(HostedScene scene, BoardController board) =>
        Enumerable.Range(0, board.GameData.Length)
            .Where(k => scene.World.Find(BoardNames.Square(k))!.spriteRenderer!.sprite != BoardLook.PlainSquare);
}
