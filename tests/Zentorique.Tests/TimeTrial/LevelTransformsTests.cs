/*
 * Tests the five board transforms, which take a level as a string of cells in row order and return
 * it mirrored or turned. Two tables drive the theories: one holds the result for a fixed 3x3
 * board, the other a formula for the source of an output cell, tried on square boards generated by
 * FixtureSquareLevels. The properties then tie the transforms to each other through inverses, half
 * turns and character counts. The last tests fix the results for the empty string, a single cell
 * and lengths that are not a square.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Zentorique.Tests.Fixtures;
using Zentorique.TimeTrial;

namespace Zentorique.Tests.TimeTrial;

public class LevelTransformsTests
{
    /// <summary>
    /// ABCDEFGHI stands for the rows ABC, DEF, GHI. RotateLeft makes the right column the top row
    /// (CFI), RotateRight makes the left column, read upwards, the top row (GDA). The character
    /// count property also walks this table, so a transform added here is covered there too.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> WorkedExample => new()
    {
        { "FlipH", LevelTransforms.FlipH, "CBAFEDIHG" },
        { "FlipV", LevelTransforms.FlipV, "GHIDEFABC" },
        { "reserveString", LevelTransforms.reserveString, "IHGFEDCBA" },
        { "RotateLeft", LevelTransforms.RotateLeft, "CFIBEHADG" },
        { "RotateRight", LevelTransforms.RotateRight, "GDAHEBIFC" },
    };

    [Theory]
    [MemberData(nameof(WorkedExample))]
    public void The_3x3_board_A_to_I(string name, Func<string, string> transform, string expected)
    {
        // Assert.True takes a message, so a failure names the transform.
        Assert.True(expected == transform("ABCDEFGHI"), name);
    }

    // Where each output cell (r, c) of a D x D board comes from.
    public static TheoryData<string, Func<string, string>, Func<int, int, int, (int Row, int Column)>> CellMaps => new()
    {
        { "FlipH", LevelTransforms.FlipH, (d, r, c) => (r, d - 1 - c) },
        { "FlipV", LevelTransforms.FlipV, (d, r, c) => (d - 1 - r, c) },
        { "reserveString", LevelTransforms.reserveString, (d, r, c) => (d - 1 - r, d - 1 - c) },
        { "RotateLeft", LevelTransforms.RotateLeft, (d, r, c) => (c, d - 1 - r) },
        { "RotateRight", LevelTransforms.RotateRight, (d, r, c) => (d - 1 - c, r) },
    };

    [Theory]
    [MemberData(nameof(CellMaps))]
    public void Every_cell_comes_from_its_mirrored_or_turned_place(string name, Func<string, string> transform,
        Func<int, int, int, (int Row, int Column)> from)
    {
        // The property is run by hand because the transform and its map come from the theory row;
        // only the level is generated.
        var property = Prop.ForAll(FixtureSquareLevels.Levels(), level =>
        {
            string result = transform(level.Text);
            int d = level.Side;
            // Compared first, because the loop reads only d * d cells and would not notice a
            // longer result.
            Assert.Equal(level.Text.Length, result.Length);
            for (int r = 0; r < d; r++)
                for (int c = 0; c < d; c++)
                {
                    // For RotateLeft with d = 3, output cell (0, 1) comes from (1, 2), which is
                    // index 1 * 3 + 2 = 5, the F in CFIBEHADG.
                    var (sr, sc) = from(d, r, c);
                    Assert.True(level.At(sr, sc) == result[r * d + c], $"{name} of {level}, cell ({r}, {c})");
                }
        });
        Check.QuickThrowOnFailure(property);
    }

    [Property(Arbitrary = [typeof(FixtureSquareLevels)])]
    public bool Each_mirror_twice_gives_back_the_board(SquareLevel level) =>
        LevelTransforms.FlipH(LevelTransforms.FlipH(level.Text)) == level.Text
        && LevelTransforms.FlipV(LevelTransforms.FlipV(level.Text)) == level.Text
        && LevelTransforms.reserveString(LevelTransforms.reserveString(level.Text)) == level.Text;

    /// <summary>
    /// A turn is undone by the opposite turn, not by itself: ABCDEFGHI goes left to CFIBEHADG, and
    /// right again to ABCDEFGHI.
    /// </summary>
    [Property(Arbitrary = [typeof(FixtureSquareLevels)])]
    public bool Left_then_right_gives_back_the_board(SquareLevel level) =>
        LevelTransforms.RotateRight(LevelTransforms.RotateLeft(level.Text)) == level.Text
        && LevelTransforms.RotateLeft(LevelTransforms.RotateRight(level.Text)) == level.Text;

    [Property(Arbitrary = [typeof(FixtureSquareLevels)])]
    public bool Two_left_turns_and_both_mirrors_are_each_a_half_turn(SquareLevel level)
    {
        // On the 3x3 board the half turn is IHGFEDCBA; FlipH gives CBAFEDIHG on the way, and FlipV
        // of that gives the same string.
        string half = LevelTransforms.reserveString(level.Text);
        return LevelTransforms.RotateLeft(LevelTransforms.RotateLeft(level.Text)) == half
            && LevelTransforms.FlipV(LevelTransforms.FlipH(level.Text)) == half;
    }

    [Property(Arbitrary = [typeof(FixtureSquareLevels)])]
    public bool Every_transform_keeps_the_count_of_each_character(SquareLevel level)
    {
        var before = Counts(level.Text);
        // Table rows hold plain objects, so the transform in the second column needs a cast.
        return WorkedExample.All(row => Counts(((Func<string, string>)row[1])(level.Text)).SequenceEqual(before));
    }

    [Theory]
    [MemberData(nameof(WorkedExample))]
    public void The_empty_string_and_a_single_cell_come_back_unchanged(string name, Func<string, string> transform, string _)
    {
        Assert.True(transform("") == "", name);
        Assert.True(transform("A") == "A", name);
    }

    /// <summary>
    /// The mirrors work on the 3x3 square that fits into ten characters, so J is dropped;
    /// reserveString does not depend on a side.
    /// </summary>
    [Fact]
    public void Length_10_mirrors_keep_the_first_nine_and_the_reversal_keeps_all()
    {
        const string level = "ABCDEFGHIJ";

        Assert.Equal("CBAFEDIHG", LevelTransforms.FlipH(level));
        Assert.Equal("GHIDEFABC", LevelTransforms.FlipV(level));
        Assert.Equal("JIHGFEDCBA", LevelTransforms.reserveString(level));
    }

    /// <summary>
    /// Lengths 10, 2 and 26 have no whole square root. Both turns throw for them, while the mirrors
    /// accept length 10.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJ")]
    [InlineData("AB")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    public void Turning_a_board_that_is_not_square_fails_out_of_range(string level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTransforms.RotateLeft(level));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTransforms.RotateRight(level));
    }

    /// <summary>
    /// Sorted by character because GroupBy yields groups in order of first appearance, which a
    /// transform changes; SequenceEqual would then fail on equal counts.
    /// </summary>
    private static IEnumerable<KeyValuePair<char, int>> Counts(string text) =>
        text.GroupBy(ch => ch).Select(g => KeyValuePair.Create(g.Key, g.Count())).OrderBy(p => p.Key);
}
