namespace Zentorique.PackSolver.Rating;

/// <summary>
/// A board with one solution never fills a 2x2 block with one colour (the line could be drawn another
/// way through it), so a step that would complete such a block is ruled out. This is the only
/// technique that leans on the board having one solution.
/// </summary>
internal static class NoSquares
{
    public static StepResult Apply(RatingBoard board)
    {
        int side = board.Grid.Side;
        for (int k = 0; k < board.Cells; k++)
        {
            if (k % side == side - 1 || k / side == side - 1) continue;
            byte c = board.Cell[k];
            if (c != 0 && board.Cell[k + 1] == c && board.Cell[k + side] == c && board.Cell[k + side + 1] == c)
                return StepResult.Dead;
        }

        Span<int> ways = stackalloc int[4];
        int deductions = 0;
        for (int end = 0; end < board.Colours * 2; end++)
        {
            if (board.IsJoined(end >> 1)) continue;
            int count = board.WaysOn(end, ways);
            for (int w = 0; w < count; w++)
            {
                int to = board.Nb[board.End[end] * 4 + ways[w]];
                if (board.Cell[to] != 0 || !CompletesSquare(board, to, (byte)((end >> 1) + 1)))
                    continue;
                board.Ban(end, ways[w]);
                deductions++;
            }
        }
        return new StepResult(deductions, false);
    }

    private static bool CompletesSquare(RatingBoard board, int cell, byte colour)
    {
        int side = board.Grid.Side;
        int r = cell / side, c = cell % side;
        for (int dr = -1; dr <= 0; dr++)
            for (int dc = -1; dc <= 0; dc++)
            {
                int r0 = r + dr, c0 = c + dc;
                if (r0 < 0 || c0 < 0 || r0 + 1 >= side || c0 + 1 >= side) continue;
                int k = r0 * side + c0;
                int same = 0;
                foreach (int x in (ReadOnlySpan<int>)[k, k + 1, k + side, k + side + 1])
                    if (x != cell && board.Cell[x] == colour) same++;
                if (same == 3)
                    return true;
            }
        return false;
    }
}
