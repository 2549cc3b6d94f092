namespace Zentorique.PackSolver.Rating;

/// <summary>Neighbours of every cell of a square board of side 2 to 15, shared by every rating of that side.</summary>
internal sealed class RatingGrid
{
    public const int MaxSide = 15;

    private static readonly RatingGrid?[] Cache = new RatingGrid?[MaxSide + 1];

    public int Side { get; }
    public int Cells { get; }

    /// <summary>Four slots per cell (right, left, below, above); -1 where the board ends. Slot i ^ 1 points back.</summary>
    public int[] Neighbours { get; }

    private RatingGrid(int side)
    {
        Side = side;
        Cells = side * side;
        Neighbours = new int[Cells * 4];
        for (int k = 0; k < Cells; k++)
        {
            int r = k / side, c = k % side;
            Neighbours[k * 4 + 0] = c + 1 < side ? k + 1 : -1;
            Neighbours[k * 4 + 1] = c > 0 ? k - 1 : -1;
            Neighbours[k * 4 + 2] = r + 1 < side ? k + side : -1;
            Neighbours[k * 4 + 3] = r > 0 ? k - side : -1;
        }
    }

    public static RatingGrid For(int side)
    {
        var cached = Volatile.Read(ref Cache[side]);
        if (cached != null)
            return cached;
        Interlocked.CompareExchange(ref Cache[side], new RatingGrid(side), null);
        return Cache[side]!;
    }
}
