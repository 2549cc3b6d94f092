namespace Zentorique.PackSolver.Rating;

/// <summary>
/// An empty cell is a path cell, so a line enters it from one neighbour and leaves by another. With only
/// two neighbours left to come from, both are its; a line end among them steps in.
/// </summary>
internal static class TwoNeighbours
{
    public static StepResult Apply(RatingBoard board)
    {
        if (board.Joined == board.AllJoined)
            return board.Empty == 0 ? StepResult.Nothing : StepResult.Dead;
        int deductions = 0;
        for (int e = 0; e < board.Cells; e++)
        {
            if (board.Cell[e] != 0) continue;
            int open = board.OpenSides(e, out int endA, out int endB);
            if (open < 2)
                return StepResult.Dead;
            if (open != 2 || endA < 0)
                continue;
            if (endB >= 0 && endA >> 1 != endB >> 1)
                return StepResult.Dead;
            board.Extend(endA, e);
            deductions++;
        }
        return new StepResult(deductions, false);
    }
}
