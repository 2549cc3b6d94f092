namespace Zentorique.Core;

/// <summary>Cells of a D x D board by index, row by row from the top-left.</summary>
internal static class CellGrid
{
    /// <summary>Directions of the neighbour walk, in the order every walk tries them.</summary>
    public const int Right = 0, Left = 1, Down = 2, Up = 3, Directions = 4;

    /// <summary>The two cells are orthogonal neighbours (the end of a row does not touch the next row's start).</summary>
    public static bool AreNeighbours(int side, int v1, int v2)
    {
        if (v1 / side == v2 / side)
            return v1 - v2 == 1 || v1 - v2 == -1;
        int rows = v1 / side - v2 / side;
        return (rows == 1 || rows == -1) && v1 % side == v2 % side;
    }

    /// <summary>
    /// The neighbour one step from a cell in a direction (<see cref="Right"/>, <see cref="Left"/>,
    /// <see cref="Down"/>, <see cref="Up"/>), or −1 beyond the board's edge. The hint walk, the
    /// screening trace and the generator all step this way, so they agree on the order.
    /// </summary>
    public static int Step(int side, int cell, int direction)
    {
        int next = direction switch
        {
            Right => cell + 1,
            Left => cell - 1,
            Down => cell + side,
            _ => cell - side,
        };
        if (next < 0 || next >= side * side)
            return -1;
        // Sideways steps stay on the row.
        if (direction <= Left && next / side != cell / side)
            return -1;
        return next;
    }
}
