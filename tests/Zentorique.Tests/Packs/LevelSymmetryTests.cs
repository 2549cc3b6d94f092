/*
 * Checks that the puzzle key ignores what does not change a puzzle, its eight turns and
 * reflections and the naming of its colours, yet still separates different puzzles.
 */
using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

public class LevelSymmetryTests
{
    // No symmetry of its own, so its eight images all differ.
    private const string Level = "ABccCabcAaabccaabBCaaaaaa";

    [Fact]
    public void The_eight_images_differ_and_share_one_key()
    {
        var images = Enumerable.Range(0, LevelSymmetry.Count).Select(t => LevelSymmetry.Transform(Level, t)).ToList();

        Assert.Equal(8, images.Distinct().Count());
        Assert.Single(images.Select(LevelSymmetry.PuzzleKey).Distinct());
    }

    [Fact]
    public void Quarter_turns_go_both_ways()
    {
        // Image 1 reads the right column downwards as its first row, a quarter turn anticlockwise,
        // while image 3 is the clockwise turn.
        Assert.Equal("CFI" + "BEH" + "ADG", LevelSymmetry.Transform("ABC" + "DEF" + "GHI", 1));
        Assert.Equal("GDA" + "HEB" + "IFC", LevelSymmetry.Transform("ABC" + "DEF" + "GHI", 3));
    }

    [Fact]
    public void Renaming_colours_keeps_the_key_and_orders_letters_by_first_cell()
    {
        // Swaps A and C in both cases. Level already names its colours in order of first cell, so
        // RenameColours must restore it exactly.
        string renamed = new([.. Level.Select(ch => ch switch
        {
            'A' => 'C', 'a' => 'c', 'C' => 'A', 'c' => 'a', _ => ch,
        })]);

        Assert.Equal(LevelSymmetry.PuzzleKey(Level), LevelSymmetry.PuzzleKey(renamed));
        Assert.Equal(Level, LevelSymmetry.RenameColours(renamed));
    }

    [Fact]
    public void A_different_puzzle_has_a_different_key()
    {
        Assert.NotEqual(LevelSymmetry.PuzzleKey("ABCDEabcdeabcdeabcdeABCDE"), LevelSymmetry.PuzzleKey(Level));
    }
}
