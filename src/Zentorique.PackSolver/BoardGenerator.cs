/*
 * Gives each row its own letter, with capitals at both ends as endpoints, and derives the level by
 * blanking the cells between. The seed counts only by its parity, and the band is passed to the
 * result without shaping the cells.
 */
namespace Zentorique.PackSolver;

/// <summary>Makes a board of a side, band and seed (a row-per-colour stand-in for the real generator).</summary>
public static class BoardGenerator
{
    public static GeneratedBoard Make(int side, DifficultyBand band, ulong seed, CancellationToken cancel = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 5);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(side, 15);
        cancel.ThrowIfCancellationRequested();
        var cells = new char[side * side];
        for (int r = 0; r < side; r++)
        {
            char letter = (char)('A' + r);
            // For side 5 the first row is AaaaA, which becomes A###A in the level.
            for (int c = 0; c < side; c++)
                cells[r * side + c] = c == 0 || c == side - 1 ? letter : char.ToLowerInvariant(letter);
        }
        // An odd seed turns the lines into columns.
        var solution = (seed & 1) == 0 ? new string(cells) : Transposed(cells, side);
        var level = new string(solution.Select(ch => char.IsLower(ch) ? '#' : ch).ToArray());
        return new GeneratedBoard(level, side, side, solution, band);
    }

    private static string Transposed(char[] cells, int side)
    {
        var t = new char[cells.Length];
        // Cell (r, c) moves to (c, r): at side 5, index 1 goes to 5.
        for (int r = 0; r < side; r++)
            for (int c = 0; c < side; c++)
                t[c * side + r] = cells[r * side + c];
        return new string(t);
    }
}
