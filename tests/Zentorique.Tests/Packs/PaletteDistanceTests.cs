using Zentorique.Core;
using Zentorique.Scenes;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Packs;

/// <summary>The plain dots tell their pairs apart by colour alone: every two colours a board can show must differ clearly.</summary>
public sealed class PaletteDistanceTests
{
    /// <summary>Two colours at least this far apart (CIEDE2000) read as different at a glance; white and cream were 16.</summary>
    private const double MinApart = 22;

    /// <summary>A line or dot stands out from the board under it by at least this much.</summary>
    private const double MinFromBoard = 30;

    [Theory]
    [InlineData(2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(-1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(2.4900, -0.0010, 50, -2.4900, 0.0009, 7.1792)]
    public void The_distance_matches_the_published_reference_pairs(double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, Ciede2000.Distance((50, a1, b1), (l2, a2, b2)), 3);

    [Theory]
    [InlineData("ZentoriqueLevels5x5")]
    [InlineData("ZentoriqueLevels6x6")]
    [InlineData("ZentoriqueLevels7x7")]
    [InlineData("ZentoriqueLevels8x8")]
    [InlineData("ZentoriqueLevels9x9")]
    [InlineData("LinkLevels7x7")]
    [InlineData("LinkLevels")]
    public void Every_two_colours_a_pack_uses_stand_apart_and_off_the_board(string pack)
    {
        var boardRows = ShippedPacks.Lines(pack).Where(line => !line.StartsWith("Level", StringComparison.Ordinal)
            && !line.StartsWith("Size", StringComparison.Ordinal));
        var letters = boardRows.SelectMany(row => row).Where(LetterTable.IsEndpoint).Distinct().Order().ToArray();
        Assert.NotEmpty(letters);
        AssertApart(letters);
    }

    [Fact]
    public void All_sixteen_colours_stand_apart_for_boards_made_in_play() =>
        AssertApart([.. Enumerable.Range(0, BoardLook.Colors.Length).Select(BoardLook.Letter)]);

    private static void AssertApart(char[] letters)
    {
        var close = new List<string>();
        foreach (char a in letters)
        {
            var colour = BoardLook.Colors[a - 'A'];
            foreach (var (name, under) in new[] { ("background", BoardLook.Background), ("square", BoardLook.SquareColor) })
                if (Ciede2000.Distance(colour, under) < MinFromBoard)
                    close.Add($"{a}/{name} {Ciede2000.Distance(colour, under):F1}");
            foreach (char b in letters.Where(b => b > a))
                if (Ciede2000.Distance(colour, BoardLook.Colors[b - 'A']) < MinApart)
                    close.Add($"{a}/{b} {Ciede2000.Distance(colour, BoardLook.Colors[b - 'A']):F1}");
        }
        Assert.True(close.Count == 0, "too close: " + string.Join(", ", close));
    }
}
