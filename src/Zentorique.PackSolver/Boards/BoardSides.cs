namespace Zentorique.PackSolver.Boards;

/// <summary>The board sides the generator makes and the pair counts that suit each.</summary>
public static class BoardSides
{
    public const int Min = 5;
    public const int Max = BoardGeometry.MaxSide;

    /// <summary>
    /// Fewest pairs worth trying: fewer leaves long lines, which rarely fill the board one way only.
    /// Grows with the side like the shipped packs (5x5: 4 to 6 pairs, 9x9: 6 to 10). With only sixteen
    /// letters the lines of large boards grow long, and fewer than the most pairs seldom give a unique
    /// board: from 10 up the top three counts, from 13 up the most alone.
    /// </summary>
    public static int FewestPairs(int side) => side switch
    {
        <= 9 => side / 2 + 2,
        <= 12 => MostPairs(side) - 2,
        _ => MostPairs(side),
    };

    /// <summary>Most pairs: one more than the side, and never past the letters A..P.</summary>
    public static int MostPairs(int side) => Math.Min(PathSolver.MaxColours, side + 1);

    public static void Check(int side)
    {
        if (side < Min || side > Max)
            throw new ArgumentOutOfRangeException(nameof(side), side, $"board side must be {Min}..{Max}");
    }
}
