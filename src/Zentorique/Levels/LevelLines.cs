namespace Zentorique.Levels;

/// <summary>
/// The number of colour pairs of every level of each play pack, level 1 first.
/// The pack builder generates levels to these counts and the game compares moves with them,
/// so this is the one place they are written down.
/// </summary>
public static class LevelLines
{
    public const int LevelsPerPack = 120;
    public const int MinSide = 5;
    public const int MaxSide = 9;

    // Each table is non-increasing, so it is written as runs: (pairs, last level of the run).
    private static readonly (int Pairs, int LastLevel)[][] Runs =
    [
        [(6, 1), (5, 42), (4, 113), (3, 120)],
        [(6, 36), (5, 93), (4, 118), (3, 120)],
        [(8, 8), (7, 41), (6, 87), (5, 118), (4, 120)],
        [(9, 6), (8, 36), (7, 88), (6, 117), (5, 120)],
        [(10, 9), (9, 47), (8, 94), (7, 117), (6, 120)],
    ];

    /// <summary>True for the side of a play pack's boards (5..9).</summary>
    public static bool IsSide(int side) => side >= MinSide && side <= MaxSide;

    /// <summary>A fresh copy of the table of one side (5..9).</summary>
    public static int[] For(int side)
    {
        if (!IsSide(side))
            throw new ArgumentOutOfRangeException(nameof(side), side, "board side must be 5..9");
        var table = new int[LevelsPerPack];
        int level = 1;
        foreach (var (pairs, last) in Runs[side - MinSide])
            for (; level <= last; level++)
                table[level - 1] = pairs;
        return table;
    }

    /// <summary>Pairs of level (1..120) of a side.</summary>
    public static int Pairs(int side, int level) => For(side)[level - 1];
}
