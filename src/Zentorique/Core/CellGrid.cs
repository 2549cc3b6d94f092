namespace Zentorique.Core;

/// <summary>Cells of a D x D board by index, row by row from the top-left.</summary>
internal static class CellGrid
{
    /// <summary>The two cells are orthogonal neighbours (the end of a row does not touch the next row's start).</summary>
    public static bool AreNeighbours(int side, int v1, int v2)
    {
        if (v1 / side == v2 / side)
            return v1 - v2 == 1 || v1 - v2 == -1;
        int rows = v1 / side - v2 / side;
        return (rows == 1 || rows == -1) && v1 % side == v2 % side;
    }
}
