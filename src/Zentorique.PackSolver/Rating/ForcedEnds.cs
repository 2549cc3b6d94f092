namespace Zentorique.PackSolver.Rating;

/// <summary>A line end with one way left takes it; one with none proves the board dead.</summary>
internal static class ForcedEnds
{
    public static StepResult Apply(RatingBoard board)
    {
        Span<int> ways = stackalloc int[4];
        int deductions = 0;
        for (int c = 0; c < board.Colours; c++)
        {
            for (int s = 0; s < 2 && !board.IsJoined(c); s++)
            {
                int end = c * 2 + s;
                // Follow the end while it stays forced, so a corridor is one pass.
                while (!board.IsJoined(c))
                {
                    int count = board.WaysOn(end, ways);
                    if (count == 0)
                        return StepResult.Dead;
                    if (count > 1)
                        break;
                    board.Take(end, ways[0]);
                    deductions++;
                }
            }
        }
        return new StepResult(deductions, false);
    }
}
