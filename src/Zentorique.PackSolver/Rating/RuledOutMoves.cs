namespace Zentorique.PackSolver.Rating;

/// <summary>
/// A move that at once leaves the board broken is ruled out: it strands a cell (or a line end) with too
/// few ways in, forces a cell between two colours' ends, or seals off a pocket of empty cells that no
/// line end can enter any more (the line curls round and closes it).
/// </summary>
internal static class RuledOutMoves
{
    public static StepResult Apply(RatingBoard board, RatingScratch scratch)
    {
        Span<int> ways = stackalloc int[4];
        int deductions = 0;
        for (int end = 0; end < board.Colours * 2; end++)
        {
            if (board.IsJoined(end >> 1)) continue;
            int count = board.WaysOn(end, ways);
            for (int w = 0; w < count; w++)
            {
                if (!Breaks(board, scratch, end, ways[w]))
                    continue;
                board.Ban(end, ways[w]);
                deductions++;
                if (board.WaysOn(end, default) == 0)
                    return StepResult.Dead;
            }
        }
        return new StepResult(deductions, false);
    }

    /// <summary>Makes the move on the board, looks around the cells it touched, and takes it back.</summary>
    private static bool Breaks(RatingBoard board, RatingScratch scratch, int end, int slot)
    {
        int from = board.End[end];
        int to = board.Nb[from * 4 + slot];
        bool join = to == board.End[end ^ 1];
        byte bannedThere = board.Banned[to];
        if (join) board.Join(end >> 1);
        else board.Extend(end, to);

        bool broken = Around(board, scratch, from) || Around(board, scratch, to);

        if (join)
        {
            board.Joined &= ~(1 << (end >> 1));
            board.EndAt[from] = end + 1;
            board.EndAt[to] = (end ^ 1) + 1;
        }
        else
        {
            board.EndAt[to] = 0;
            board.Cell[to] = 0;
            board.Banned[to] = bannedThere;
            board.End[end] = from;
            board.EndAt[from] = end + 1;
            board.Empty++;
        }
        return broken;
    }

    private static bool Around(RatingBoard board, RatingScratch scratch, int cell)
    {
        if (board.EndAt[cell] != 0 && board.WaysOn(board.EndAt[cell] - 1, default) == 0)
            return true;
        for (int i = 0; i < 4; i++)
        {
            int z = board.Nb[cell * 4 + i];
            if (z < 0) continue;
            if (board.Cell[z] != 0)
            {
                if (board.EndAt[z] != 0 && board.WaysOn(board.EndAt[z] - 1, default) == 0)
                    return true;
                continue;
            }
            int open = board.OpenSides(z, out int endA, out int endB);
            if (open < 2 || (open == 2 && endA >= 0 && endB >= 0 && endA >> 1 != endB >> 1))
                return true;
            if (Sealed(board, scratch, z))
                return true;
        }
        return false;
    }

    /// <summary>Whether the empty region holding <paramref name="start"/> has no line end free to step into it.</summary>
    private static bool Sealed(RatingBoard board, RatingScratch scratch, int start)
    {
        int stamp = scratch.NextStamp();
        var mark = scratch.Mark;
        var stack = scratch.Stack;
        var nb = board.Nb;
        int top = 0;
        stack[top++] = start;
        mark[start] = stamp;
        while (top > 0)
        {
            int x = stack[--top];
            for (int i = 0; i < 4; i++)
            {
                int y = nb[x * 4 + i];
                if (y < 0) continue;
                if (board.Cell[y] == 0)
                {
                    if (mark[y] != stamp)
                    {
                        mark[y] = stamp;
                        stack[top++] = y;
                    }
                }
                else if (board.EndMayStep(y, i ^ 1))
                    return false;
            }
        }
        return true;
    }
}
