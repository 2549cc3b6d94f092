/*
 * Checks the block-layout pack of 50 levels in two ways. One test reads the levels through
 * BlockLayoutReader and checks grid, solution, uniqueness and repeats; the other walks the raw
 * lines and checks where the parts of a block lie.
 */
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

/// <summary>"LinkLevels" in the block layout, read back by the rules the level tester follows.</summary>
public class TesterPackTests
{
    [Fact]
    public void All_fifty_levels_read_back_into_grid_and_solution()
    {
        var lines = ShippedPacks.Lines("LinkLevels");
        var sides = new HashSet<int>();
        var keys = new HashSet<string>();
        for (int n = 1; n <= 50; n++)
        {
            var level = BlockLayoutReader.Read(lines, n);
            Assert.NotNull(level);
            int side = level.Dimension;
            sides.Add(side);

            Assert.InRange(side, LevelLines.MinSide, LevelLines.MaxSide);
            Assert.Equal(side * side, level.Cells.Length);
            Assert.Equal(side, level.DisplayRows.Length);
            Assert.All(level.DisplayRows, row => Assert.Equal(side, row.Length));
            Assert.All(level.DisplayRows, row => Assert.Contains('#', row));
            // Blanking the path letters of the solution must give the grid back: "AaaBcCabc"
            // becomes "A##B#C###".
            Assert.Equal(level.Cells, new string([.. level.Solution.Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)]));
            Assert.Null(SolvedLevelCheck.FindFault(level.Solution));
            Assert.Contains(level.Solution.Count(char.IsAsciiLetterUpper) / 2, LevelLines.For(side));
            Assert.True(PathSolver.Solve(level.Solution).IsUnique, $"level {n}");
            Assert.True(keys.Add(LevelSymmetry.PuzzleKey(level.Solution)), $"level {n} repeats a puzzle");
        }
        Assert.Equal(5, sides.Count);
        Assert.Null(BlockLayoutReader.Read(lines, 51));
    }

    [Fact]
    public void Each_level_has_header_skipped_line_grid_two_skipped_lines_solution_and_empty_line()
    {
        string text = ShippedPacks.Text("LinkLevels");
        var lines = LevelPack.SplitLines(text);

        Assert.DoesNotContain('\r', text);
        int at = 0;
        for (int n = 1; n <= 50; n++)
        {
            Assert.Equal($"Level {n} :", lines[at]);
            int side = int.Parse(lines[at + 1]["Size ".Length..].Split('x')[0]);
            // Parsing took only the first number, so this comparison is what rejects a size such
            // as 5x6.
            Assert.Equal($"Size {side}x{side}", lines[at + 1]);
            Assert.StartsWith("Pairs ", lines[at + 2 + side]);
            Assert.Equal("Solution", lines[at + 3 + side]);
            Assert.Equal("", lines[at + 4 + 2 * side]);
            // A block is header, size, grid rows, pairs, "Solution", solution rows and an empty
            // line. With side 5 the pairs line is at + 7, "Solution" at + 8, the empty line at +
            // 14 and the next header at + 15.
            at += 5 + 2 * side;
        }
        Assert.Equal(lines.Length - 1, at);
    }
}
