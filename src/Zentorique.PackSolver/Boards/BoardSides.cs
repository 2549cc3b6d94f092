namespace Zentorique.PackSolver.Boards;

/// <summary>The board sides the generator makes and the pair counts that suit each.</summary>
public static class BoardSides
{
    public const int Min = 5;
    public const int Max = BoardGeometry.MaxSide;

    /// <summary>
    /// Fewest pairs worth playing: fewer leaves long lines, which rarely fill the board one way only.
    /// Grows with the side like the shipped packs (5x5: 3 to 6 pairs, 9x9: 6 to 10).
    /// </summary>
    public static int FewestPairs(int side) => side / 2 + 2;

    /// <summary>Most pairs: one more than the side, and never past the letters A..P.</summary>
    public static int MostPairs(int side) => Math.Min(PathSolver.MaxColours, side + 1);

    public static void Check(int side)
    {
        if (side < Min || side > Max)
            throw new ArgumentOutOfRangeException(nameof(side), side, $"board side must be {Min}..{Max}");
    }
}
