namespace Zentorique.PackSolver;

/// <summary>Orthogonal neighbours of every cell of a square board, row by row from the top-left cell.</summary>
public sealed class BoardGeometry
{
    public const int MaxSide = 15;

    private static readonly BoardGeometry?[] Cache = new BoardGeometry?[MaxSide + 1];

    public int Side { get; }
    public int Cells { get; }

    /// <summary>Four slots per cell (right, left, below, above); -1 where the board ends.</summary>
    internal int[] Neighbours { get; }

    private BoardGeometry(int side)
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

    public static BoardGeometry For(int side)
    {
        if (side < 2 || side > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(side), side, $"board side must be 2..{MaxSide}");
        var cached = Volatile.Read(ref Cache[side]);
        if (cached != null)
            return cached;
        var made = new BoardGeometry(side);
        Interlocked.CompareExchange(ref Cache[side], made, null);
        return Cache[side]!;
    }

    /// <summary>The geometry of a level string's board; refuses a string whose length is no square of 2..15.</summary>
    public static BoardGeometry ForLevel(string level)
    {
        int side = SideOf(level.Length);
        if (side < 0)
            throw new ArgumentException($"a level of {level.Length} cells is not square", nameof(level));
        return For(side);
    }

    /// <summary>The side of a level string of this length, or -1 when the length is no square of 2..15.</summary>
    public static int SideOf(int length)
    {
        for (int side = 2; side <= MaxSide; side++)
            if (side * side == length)
                return side;
        return -1;
    }

    /// <summary>The neighbour in direction 0..3 (right, left, below, above), or -1 past the edge.</summary>
    public int Neighbour(int cell, int direction) => Neighbours[cell * 4 + direction];

    public bool Adjacent(int a, int b)
    {
        for (int i = 0; i < 4; i++)
            if (Neighbours[a * 4 + i] == b)
                return true;
        return false;
    }

    /// <summary>The neighbours of a cell, in the order right, left, below, above.</summary>
    public IEnumerable<int> NeighboursOf(int cell)
    {
        for (int i = 0; i < 4; i++)
        {
            int y = Neighbours[cell * 4 + i];
            if (y >= 0)
                yield return y;
        }
    }
}
