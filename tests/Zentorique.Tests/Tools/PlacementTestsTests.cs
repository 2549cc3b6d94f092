using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

/// <summary>The generator's cheap tests of a partial board.</summary>
public class PlacementTestsTests
{
    private static AutoGenerateLevel Generator() => new() { Dimension = 4 };

    [Theory]
    [InlineData("", true)]
    [InlineData("AaA", true)]
    [InlineData("ABAB", true)]
    [InlineData("abcabcabc", true)]
    // Two endpoints of one colour side by side, across the row or one above the other.
    [InlineData("AA", false)]
    [InlineData("aBB", false)]
    [InlineData("AaaaA", false)]
    // Cells 3 and 4 are not neighbours: the row ends between them.
    [InlineData("aaaCC", true)]
    // A third endpoint of a colour.
    [InlineData("AaAaaaaaA", false)]
    // Only A, B and C count.
    [InlineData("DD", true)]
    public void The_endpoint_test(string prefix, bool passes)
    {
        Assert.Equal(passes, Generator().CheckEndPointNumbers(prefix));
    }

    [Theory]
    [InlineData("AaBbCcABC", true)]
    [InlineData("AaBbCcAB", false)]
    [InlineData("AaBbCcABCC", false)]
    [InlineData("aabbccAABBCC", true)]
    public void Exactly_two_of_each(string level, bool holds)
    {
        Assert.Equal(holds, Generator().CheckEndPointNumbersEquareTwo(level));
    }

    [Theory]
    [InlineData("AaBbc", 3, true)]
    [InlineData("AaBbc", 2, false)]
    [InlineData("DDDDA", 2, true)]
    public void Fewer_than_a_number_of_endpoints(string prefix, int number, bool holds)
    {
        Assert.Equal(holds, Generator().CheckEndPointNumbersLessThanNumber(prefix, number));
    }

    [Theory]
    // Cell 4 placed: the cell above it (0) must go on right (1) or down (4).
    [InlineData(4, "abbba", false)]
    [InlineData(4, "AAbbb", false)]
    [InlineData(4, "Abbbb", true)]
    // Cell 8 placed, the cell above it is 4: 3 is on another row and does not count.
    [InlineData(8, "bbbaAbbbb", true)]
    [InlineData(8, "bbbbAabbb", false)]
    // The cell above q is not looked at.
    [InlineData(8, "Abbbabbbb", true)]
    public void The_lock_test(int newest, string prefix, bool locked)
    {
        Assert.Equal(locked, Generator().CheckIsLock(newest, prefix));
    }

    [Fact]
    public void The_lock_test_rejects_a_solvable_board_whose_line_leaves_cell_8_upward()
    {
        // A runs 8, 4, 0, 1, 2, 3, 7; B 5, 6, 10, 9, 13, 12; C 11, 15, 14.
        const string board = "aaaa" + "aBbA" + "AbbC" + "BbCc";

        Assert.True(new ScreeningCheck().CheckIsGoodLevel(board));
        Assert.True(Generator().CheckIsLock(12, board[..13]));
    }

    [Fact]
    public void Neighbours_follow_the_board_side()
    {
        var generator = Generator();

        Assert.True(generator.checkConnected(0, 1));
        Assert.True(generator.checkConnected(4, 0));
        Assert.False(generator.checkConnected(3, 4));
        Assert.False(generator.checkConnected(0, 5));
        Assert.False(generator.checkConnected(0, 8));
        generator.Dimension = 5;
        Assert.True(generator.checkConnected(0, 5));
    }
}
