/*
 * Pins how a level is read from the block layout: a header, one skipped line, the grid rows, a
 * line that ends the grid, another skipped line, then the solution rows up to a blank one. The
 * tests share one small pack with two levels, and build their own where the layout has to break
 * off or bend.
 */
using Zentorique.Core;

namespace Zentorique.Tests.Packs;

public class BlockLayoutReaderTests
{
    private static readonly string[] Pack = LevelPack.SplitLines(
        "Level 1 :\nnote\nA#A\nB#B\n  C#C \nend of grid\nnote\nAaA\nBbB\nCcC\n \n" +
        "Level 10 :\nnote\nA#A\n\nnote\nAaA\n\n");

    [Fact]
    public void Reads_grid_cells_display_rows_and_solution()
    {
        var level = BlockLayoutReader.Read(Pack, 1);

        Assert.NotNull(level);
        Assert.Equal("A#A\nB#B\n  C#C \n", level.GridText);
        // GridText keeps the third row's padding on both sides, while Cells and DisplayRows lose
        // only the trailing space, so Cells has 11 characters, not 9.
        Assert.Equal("A#AB#B  C#C", level.Cells);
        Assert.Equal(["A#A", "B#B", "  C#C"], level.DisplayRows);
        Assert.Equal("AaABbBCcC", level.Solution);
        Assert.Equal(3, level.Dimension);
    }

    [Fact]
    public void Level_one_is_found_before_the_header_of_level_ten()
    {
        Assert.Equal("AaABbBCcC", BlockLayoutReader.Read(Pack, 1)?.Solution);
        Assert.Equal("AaA", BlockLayoutReader.Read(Pack, 10)?.Solution);
    }

    [Fact]
    public void A_grid_row_without_an_empty_cell_ends_the_grid()
    {
        var lines = LevelPack.SplitLines("Level 1 :\nnote\nA#A\nBCB\nC#C\nnote\nAaA\n\n");

        var level = BlockLayoutReader.Read(lines, 1);

        // "BCB" ended the grid, "C#C" was skipped, and the solution starts at the note.
        Assert.Equal("A#A", level?.Cells);
        Assert.Equal("noteAaA", level?.Solution);
    }

    [Fact]
    public void A_missing_header_or_a_pack_ending_in_the_grid_reads_as_nothing()
    {
        Assert.Null(BlockLayoutReader.Read(Pack, 2));
        // The grid rows run to the last line, so nothing ends the grid and no solution follows.
        Assert.Null(BlockLayoutReader.Read(LevelPack.SplitLines("Level 2 :\nnote\nA#A"), 2));
    }
}
