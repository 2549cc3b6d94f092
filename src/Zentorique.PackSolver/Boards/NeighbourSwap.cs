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
    private readonly bool[] waiting;    // an end whose line is not laid yet
    private readonly int[] first = new int[PathSolver.MaxColours];
    private readonly int[] second = new int[PathSolver.MaxColours];
    private readonly bool[] touch = new bool[PathSolver.MaxColours * PathSolver.MaxColours];
    private readonly int[] lines = new int[2];
    private int lineCount, steps, found;

    public NeighbourSwap(int side)
    {
        var geometry = BoardGeometry.For(side);
        n = geometry.Cells;
        nb = geometry.Neighbours;
        colourOf = new int[n];
        free = new bool[n];
        waiting = new bool[n];
    }

    /// <summary>True when some two touching lines of <paramref name="solved"/> can be laid in another way.</summary>
    public bool HasSecondSolution(string solved)
    {
        const int M = PathSolver.MaxColours;
        Array.Fill(first, -1);
        Array.Clear(touch);
        int colours = 0;
        for (int k = 0; k < n; k++)
        {
            char ch = solved[k];
            int c = char.ToLowerInvariant(ch) - 'a';
            colourOf[k] = c;
            colours = Math.Max(colours, c + 1);
            if (ch is >= 'A' and <= 'P')
            {
                if (first[c] < 0) first[c] = k;
                else second[c] = k;
            }
        }
        for (int k = 0; k < n; k++)
        {
            foreach (int y in (ReadOnlySpan<int>)[nb[k * 4], nb[k * 4 + 2]])
                if (y >= 0 && colourOf[y] != colourOf[k])
                    touch[colourOf[k] * M + colourOf[y]] = touch[colourOf[y] * M + colourOf[k]] = true;
        }

        // Three lines at a time catch few more and cost more than the proofs they spare.
        for (int a = 0; a < colours; a++)
            for (int b = a + 1; b < colours; b++)
                if (touch[a * M + b] && TwoWays(a, b))
                    return true;
        return false;
    }

    private bool TwoWays(params ReadOnlySpan<int> colours)
    {
        lineCount = colours.Length;
        colours.CopyTo(lines);
        for (int k = 0; k < n; k++)
        {
            int c = colourOf[k];
            free[k] = colours.Contains(c) && k != first[c] && k != second[c];
            waiting[k] = colours.Contains(c) && (k == first[c] || k == second[c]);
        }
        int inner = 0;
        for (int k = 0; k < n; k++)
            if (free[k]) inner++;
        steps = found = 0;
        StartLine(0, inner);
        return found >= 2;
    }

    private void StartLine(int line, int left)
    {
        if (line == lineCount)
        {
            if (left == 0) found++;
            return;
        }
        int c = lines[line];
        waiting[first[c]] = false;
        Walk(line, first[c], left);
        waiting[first[c]] = true;
    }

    /// <summary>Lays one line from <paramref name="head"/> to its other end, then the lines after it, counting complete fillings.</summary>
    private void Walk(int line, int head, int left)
    {
        if (++steps > StepCap || found >= 2)
            return;
        int target = second[lines[line]];
        for (int i = 0; i < 4; i++)
        {
            int y = nb[head * 4 + i];
            if (y < 0) continue;
            if (y == target)
            {
                waiting[target] = false;
                StartLine(line + 1, left);
                waiting[target] = true;
            }
            else if (free[y])
            {
                free[y] = false;
                if (!LeavesDeadCell(head, y))
                    Walk(line, y, left - 1);
                free[y] = true;
            }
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
                if (w >= 0 && (free[w] || w == head || waiting[w]))
                    ways++;
            }
            if (ways < 2) return true;
        }
        return false;
    }
}
