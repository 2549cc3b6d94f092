namespace Zentorique.PackSolver.Rating;

/// <summary>
/// The empty cells fall into regions. A line can only use a region that both of its ends can step into,
/// so a step into any other region is ruled out; a region no line can use, or a line whose ends share no
/// region and cannot join, proves the board dead; a line left with no region must join at once. A
/// region only one line can use is that line's, and so is a cell every route of a line passes.
/// </summary>
internal static class Regions
{
    public static StepResult Apply(RatingBoard board, RatingScratch scratch)
    {
        int regions = Label(board, scratch);
        var region = scratch.Region;
        var first = scratch.TouchFirst;
        var second = scratch.TouchSecond;
        var nb = board.Nb;
        for (int end = 0; end < board.Colours * 2; end++)
        {
            if (board.IsJoined(end >> 1)) continue;
            var touch = (end & 1) == 0 ? first : second;
            int h = board.End[end];
            for (int i = 0; i < 4; i++)
            {
                int y = nb[h * 4 + i];
                if (y >= 0 && board.Cell[y] == 0 && !board.IsBanned(h, i) && board.CanHold(y, end >> 1))
                    touch[region[y]] |= 1 << (end >> 1);
            }
        }

        int served = 0;
        for (int r = 0; r < regions; r++)
        {
            int both = first[r] & second[r];
            if (both == 0)
                return StepResult.Dead;
            served |= both;
        }

        int deductions = 0;
        // A cell whose known owner cannot reach its region, or a region only one colour can use, whose
        // every cell is then that colour's.
        for (int k = 0; k < board.Cells; k++)
        {
            if (board.Cell[k] != 0) continue;
            int both = first[region[k]] & second[region[k]];
            if (board.Owner[k] != 0 && (both & (1 << (board.Owner[k] - 1))) == 0)
                return StepResult.Dead;
            if (board.Owner[k] == 0 && (both & (both - 1)) == 0)
            {
                board.Owner[k] = (byte)(System.Numerics.BitOperations.TrailingZeroCount(both) + 1);
                deductions++;
            }
        }

        for (int c = 0; c < board.Colours; c++)
        {
            if (board.IsJoined(c)) continue;
            if ((served & (1 << c)) == 0)
            {
                int slot = JoinSlot(board, c * 2);
                if (slot < 0)
                    return StepResult.Dead;
                board.Join(c);
                deductions++;
                continue;
            }
            for (int end = c * 2; end < c * 2 + 2; end++)
            {
                int h = board.End[end];
                for (int i = 0; i < 4; i++)
                {
                    int y = nb[h * 4 + i];
                    if (y < 0 || board.Cell[y] != 0 || board.IsBanned(h, i)) continue;
                    if ((first[region[y]] & second[region[y]] & (1 << c)) != 0) continue;
                    board.Ban(end, i);
                    deductions++;
                }
                if (board.WaysOn(end, default) == 0)
                    return StepResult.Dead;
            }
            int owned = RouteCells.Claim(board, scratch, c);
            if (owned < 0)
                return StepResult.Dead;
            deductions += owned;
        }
        return new StepResult(deductions, false);
    }

    private static int JoinSlot(RatingBoard board, int end)
    {
        for (int i = 0; i < 4; i++)
            if (board.IsJoinStep(end, i))
                return i;
        return -1;
    }

    /// <summary>Numbers the regions of empty cells and clears their touch masks; returns how many there are.</summary>
    private static int Label(RatingBoard board, RatingScratch scratch)
    {
        var region = scratch.Region;
        var stack = scratch.Stack;
        var nb = board.Nb;
        Array.Fill(region, -1);
        int regions = 0;
        for (int k = 0; k < board.Cells; k++)
        {
            if (board.Cell[k] != 0 || region[k] >= 0) continue;
            int top = 0;
            stack[top++] = k;
            region[k] = regions;
            while (top > 0)
            {
                int x = stack[--top];
                for (int i = 0; i < 4; i++)
                {
                    int y = nb[x * 4 + i];
                    if (y >= 0 && board.Cell[y] == 0 && region[y] < 0)
                    {
                        region[y] = regions;
                        stack[top++] = y;
                    }
                }
            }
            scratch.TouchFirst[regions] = scratch.TouchSecond[regions] = 0;
            regions++;
        }
        return regions;
    }
}
