namespace Zentorique.PackSolver.Rating;

/// <summary>
/// The empty cells fall into regions. A line can only use a region that both of its ends can step into,
/// so a step into any other region is ruled out; a region no line can use, or a line whose ends share no
/// region and cannot join, proves the board dead; a line left with no region must join at once.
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
                if (y >= 0 && board.Cell[y] == 0 && !board.IsBanned(h, i))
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
