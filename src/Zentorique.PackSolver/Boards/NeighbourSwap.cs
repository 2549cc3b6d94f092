namespace Zentorique.PackSolver.Boards;

/// <summary>
/// A quick way to see that a solved board has a second solution: two touching lines are laid again
/// inside the cells they share between them, every other line left as it stands. A second way to lay
/// them is a second solution of the whole board, so a board found here is never unique; one not found
/// still needs the full proof. Most large random covers are caught here at a small share of the cost
/// of a proof that could not settle. Not thread-safe; one instance per side.
/// </summary>
internal sealed class NeighbourSwap
{
    /// <summary>Walk steps per pair of lines before that pair is passed over as unsettled.</summary>
    private const int StepCap = 4000;

    private readonly int n;
    private readonly int[] nb;
    private readonly int[] colourOf;
    private readonly bool[] free;
    private readonly int[] ends = new int[4];
    private int pendingA, pendingB, steps, found;

    public NeighbourSwap(int side)
    {
        var geometry = BoardGeometry.For(side);
        n = geometry.Cells;
        nb = geometry.Neighbours;
        colourOf = new int[n];
        free = new bool[n];
    }

    /// <summary>True when some two touching lines of <paramref name="solved"/> can be laid in another way.</summary>
    public bool HasSecondSolution(string solved)
    {
        Span<int> first = stackalloc int[PathSolver.MaxColours];
        Span<int> second = stackalloc int[PathSolver.MaxColours];
        first.Fill(-1);
        for (int k = 0; k < n; k++)
        {
            char ch = solved[k];
            int c = char.ToLowerInvariant(ch) - 'a';
            colourOf[k] = c;
            if (ch is >= 'A' and <= 'P')
            {
                if (first[c] < 0) first[c] = k;
                else second[c] = k;
            }
        }

        // Each touching pair once, in cell order, so the same board always takes the same path here.
        Span<bool> tried = stackalloc bool[PathSolver.MaxColours * PathSolver.MaxColours];
        for (int k = 0; k < n; k++)
        {
            for (int i = 0; i < 2; i++)
            {
                int y = nb[k * 4 + (i == 0 ? 0 : 2)];
                if (y < 0) continue;
                int a = colourOf[k], b = colourOf[y];
                if (a == b || tried[a * PathSolver.MaxColours + b]) continue;
                tried[a * PathSolver.MaxColours + b] = tried[b * PathSolver.MaxColours + a] = true;
                if (PairHasTwoWays(a, b, first, second))
                    return true;
            }
        }
        return false;
    }

    private bool PairHasTwoWays(int a, int b, ReadOnlySpan<int> first, ReadOnlySpan<int> second)
    {
        for (int k = 0; k < n; k++)
            free[k] = colourOf[k] == a || colourOf[k] == b;
        ends[0] = first[a];
        ends[1] = second[a];
        ends[2] = first[b];
        ends[3] = second[b];
        foreach (int e in ends)
            free[e] = false;
        int inner = 0;
        for (int k = 0; k < n; k++)
            if (free[k]) inner++;
        pendingA = ends[1];
        pendingB = ends[2];
        steps = found = 0;
        Walk(ends[0], ends[1], inner, firstLine: true);
        return found >= 2;
    }

    /// <summary>Lays the line from <paramref name="head"/> to <paramref name="target"/>, then the second line, counting complete fillings.</summary>
    private void Walk(int head, int target, int left, bool firstLine)
    {
        if (++steps > StepCap || found >= 2)
            return;
        for (int i = 0; i < 4; i++)
        {
            int y = nb[head * 4 + i];
            if (y < 0) continue;
            if (y == target)
            {
                if (firstLine)
                {
                    pendingA = -1;
                    Walk(ends[2], ends[3], left, firstLine: false);
                    pendingA = ends[1];
                }
                else if (left == 0)
                    found++;
                if (found >= 2) return;
                continue;
            }
            if (!free[y]) continue;
            free[y] = false;
            if (!LeavesDeadCell(head, y))
                Walk(y, target, left - 1, firstLine);
            free[y] = true;
            if (found >= 2 || steps > StepCap) return;
        }
    }

    /// <summary>
    /// A free cell next to the cell just left needs two ways in and out: free cells, the moving head, or
    /// an end still waiting for its line.
    /// </summary>
    private bool LeavesDeadCell(int left, int head)
    {
        for (int i = 0; i < 4; i++)
        {
            int z = nb[left * 4 + i];
            if (z < 0 || !free[z]) continue;
            int ways = 0;
            for (int j = 0; j < 4; j++)
            {
                int w = nb[z * 4 + j];
                if (w < 0) continue;
                if (free[w] || w == head || w == pendingA || w == pendingB || w == ends[3])
                    ways++;
            }
            if (ways < 2) return true;
        }
        return false;
    }
}
