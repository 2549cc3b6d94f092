using Zentorique.Core;

namespace Zentorique.Tests.Core;

/// <summary>The line engine's rules on the model alone: no world, no scene.</summary>
public sealed class BoardModelTests
{
    // 3x3 boards. Lines are written "A:0-1-2" (a colour and its cells in the order drawn), several
    // separated by spaces; drawing marks the path cells with the colour's lower case.
    [Theory]
    // Lay: a chain from one endpoint to the other is joined, once.
    [InlineData("A#A######", "A:0-1-2", "", "AaA######", "A:0-1 A:1-2", 1)]
    // From the second endpoint: joined from there alone.
    [InlineData("A#A######", "A:2-1-0", "", "AaA######", "A:2-1 A:1-0", 1)]
    // Neighbours side by side are joined only by the segment between them.
    [InlineData("AA#######", "", "", "AA#######", "", 0)]
    [InlineData("AA#######", "A:0-1", "", "AA#######", "A:0-1", 1)]
    // Cut after a middle cell: later path cells empty, the cell keeps its letter, the partner its letter.
    [InlineData("A##B#A###", "A:0-1-2-5", "cutafter 1;endframe", "Aa#B#A###", "A:0-1", 0)]
    // Removed segments are seen until the frame ends: the cut line still counts as joined.
    [InlineData("A##B#A###", "A:0-1-2-5", "cutafter 1", "Aa#B#A###", "A:0-1 A:1-2 A:2-5", 1)]
    // Cut into the third cell: only the step into it goes, and it empties; the steps after it stay.
    [InlineData("A##B#A###", "A:0-1-2-5", "cutinto 2;endframe", "Aa#B#A###", "A:0-1 A:2-5", 0)]
    // Removing a colour empties its path cells; endpoints keep their letters; other colours stay.
    [InlineData("A#AB#B###", "A:0-1-2 B:3-4-5", "remove A;endframe", "A#ABbB###", "B:3-4 B:4-5", 1)]
    // Clearing takes every line off.
    [InlineData("A#AB#B###", "A:0-1-2 B:3-4-5", "clear;endframe", "A#AB#B###", "", 0)]
    // A chain that loops back onto its origin is not joined, and the walk ends.
    [InlineData("A##A#####", "A:0-1-2", "lay A 2 1", "AaaA#####", "A:0-1 A:1-2 A:2-1", 0)]
    public void Operations(string cells, string lines, string ops, string expectedCells, string expectedSegments, int joined)
    {
        var model = Board(cells, lines);

        Apply(model, ops);

        Assert.Equal(expectedCells.Replace(" ", ""), new string(model.Cells));
        Assert.Equal(expectedSegments, Describe(model));
        Assert.Equal(joined, model.Joined());
    }

    [Fact]
    public void A_cut_where_another_line_crosses_takes_the_cell_and_everything_after_it()
    {
        // B runs 3-4-5, joined; a drag of A crosses it at 4.
        var model = Board("#A#B#B#A#", "B:3-4-5");
        var seen = Record(model);

        model.CutAt(4);
        model.EndFrame();

        Assert.Equal("#A#B#B#A#", new string(model.Cells));
        Assert.Equal("", Describe(model));
        Assert.Equal("LineCut B 4, SegmentRemoved B 4-5, SegmentRemoved B 3-4", string.Join(", ", seen.Select(Text)));
    }

    [Theory]
    // Reach: the last cell a chain gets to from a cell; an empty cell or bare endpoint reaches itself.
    [InlineData("A##B#A###", "A:0-1-2", 0, 2)]
    [InlineData("A##B#A###", "A:0-1-2", 1, 2)]
    [InlineData("A##B#A###", "A:0-1-2-5", 0, 5)]
    [InlineData("A##B#A###", "", 0, 0)]
    [InlineData("A##B#A###", "A:0-1-2", 4, 4)]
    public void Reach(string cells, string lines, int from, int reached)
    {
        Assert.Equal(reached, Board(cells, lines).Reach(from));
    }

    [Theory]
    [InlineData("AB#AB####", "A:0-3 B:1-4", false)]          // joined, cells left empty
    [InlineData("ABAB", "A:0-2 B:1-3", true)]                // 2x2: joined and full
    [InlineData("ABAB", "A:0-2", false)]                     // full but B not joined
    public void Solved_means_every_pair_joined_and_no_cell_empty(string cells, string lines, bool solved)
    {
        Assert.Equal(solved, Board(cells, lines).Solved);
    }

    [Fact]
    public void Highlight_tints_the_cells_of_a_colour_and_a_cut_clears_them()
    {
        var model = Board("A##B#A###", "A:0-1-2-5");

        model.Highlight('A');
        Assert.Equal("AAA##A###", Tints(model));

        model.CutAfter(1);
        // Cell 1 keeps its tint while the step 0-1 still enters it; the cells after it turn plain.
        Assert.Equal("AA#######", Tints(model));
        // Cutting into it leaves the endpoint with no segment either.
        model.CutInto(1);
        Assert.Equal("#########", Tints(model));
    }

    [Fact]
    public void Capture_and_restore_give_the_board_back_and_keep_the_ids_of_segments_in_both()
    {
        var model = Board("A#AB#B###", "A:0-1-2");
        var before = model.Capture();
        var idOfSecond = model.SegmentIdAt(1);
        Apply(model, "cutinto 1;endframe");
        Draw(model, "B:3-4-5");
        var seen = Record(model);

        model.Restore(before);

        Assert.Equal("AaAB#B###", new string(model.Cells));
        Assert.Equal("A:0-1 A:1-2", Describe(model));
        Assert.Equal(idOfSecond, model.SegmentIdAt(1));
        // Only what differs moves: B's two segments go, A's step into 1 comes back, then the restore.
        Assert.Equal(
            "SegmentRemoved B 3-4, SegmentRemoved B 4-5, SegmentLaid A 0-1, Restored",
            string.Join(", ", seen.Select(Text)));
        Assert.True(model.Capture().SameBoard(before));
    }

    [Fact]
    public void A_state_of_another_board_size_is_refused()
    {
        var state = Board("A#A######", "").Capture();
        Assert.Throws<ArgumentException>(() => Board("AA##", "").Restore(state));
    }

    [Fact]
    public void Neighbours_do_not_wrap_around_rows()
    {
        var model = new BoardModel(new char[25]);
        Assert.False(model.AreNeighbours(4, 5));
        Assert.True(model.AreNeighbours(4, 9));
        Assert.False(model.AreNeighbours(0, 6));
    }

    internal static BoardModel Board(string cells, string lines)
    {
        var model = new BoardModel(cells.ToCharArray());
        Draw(model, lines);
        return model;
    }

    private static void Draw(BoardModel model, string lines)
    {
        foreach (var line in lines.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            char color = line[0];
            var steps = line[2..].TrimEnd('?').Split('-').Select(int.Parse).ToArray();
            for (int i = 1; i < steps.Length; i++)
            {
                model.Lay(color, steps[i - 1], steps[i]);
                if (model.Cells[steps[i]] == '#')
                    model.Cells[steps[i]] = char.ToLowerInvariant(color);
            }
        }
    }

    private static void Apply(BoardModel model, string ops)
    {
        foreach (var op in ops.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var w = op.Split(' ');
            switch (w[0])
            {
                case "cutafter": model.CutAfter(int.Parse(w[1])); break;
                case "cutinto": model.CutInto(int.Parse(w[1])); break;
                case "remove": model.RemoveColor(w[1][0]); break;
                case "clear": model.ClearLines(); break;
                case "lay": model.Lay(w[1][0], int.Parse(w[2]), int.Parse(w[3])); break;
                case "endframe": model.EndFrame(); break;
                default: throw new ArgumentException("no such operation: " + op);
            }
        }
    }

    private static string Describe(BoardModel model) =>
        string.Join(' ', Enumerable.Range(0, model.SegmentCount).Select(i => model.SegmentAt(i)).Select(s => $"{s.Color}:{s.From}-{s.To}"));

    private static string Tints(BoardModel model) => new(model.Tints.Select(t => t == BoardModel.Plain ? '#' : t).ToArray());

    private static List<BoardChange> Record(BoardModel model)
    {
        var seen = new List<BoardChange>();
        model.Changed += seen.Add;
        return seen;
    }

    private static string Text(BoardChange c) => c.Kind switch
    {
        BoardChangeKind.SegmentLaid or BoardChangeKind.SegmentRemoved => $"{c.Kind} {c.Segment.Color} {c.Segment.From}-{c.Segment.To}",
        BoardChangeKind.LineCut => $"LineCut {c.Segment.Color} {c.Segment.From}",
        BoardChangeKind.TintChanged => $"TintChanged {c.Segment.From}",
        _ => c.Kind.ToString(),
    };
}
