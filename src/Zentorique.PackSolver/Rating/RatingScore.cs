namespace Zentorique.PackSolver.Rating;

/// <summary>
/// One number per board: a band for the hardest technique it needed, and a place within the band for
/// the work done with the harder techniques (docs/difficulty.md gives the reasons for the weights).
/// </summary>
public static class RatingScore
{
    /// <summary>Where each technique's band starts, indexed by <see cref="Technique"/>; the nested trial's band is twice as wide.</summary>
    public static readonly IReadOnlyList<int> BandStart = [0, 10, 20, 30, 40, 50, 70];
    public const int BandWidth = 10;
    /// <summary>The score of a board the deductions could not finish.</summary>
    public const int Unsolved = 90;

    /// <summary>Work points of one success of each technique: a forced end costs nothing, a trial most.</summary>
    private static readonly int[] Weight = [0, 1, 2, 2, 3, 4, 8];
    private const int PointsPerStep = 3;

    internal static int Of(RatingTally tally, bool solved)
    {
        if (!solved)
            return Unsolved;
        int work = tally.TrialRounds;
        for (int t = 0; t < Weight.Length; t++)
            work += Weight[t] * tally.Uses[t];
        var hardest = tally.Hardest;
        int width = hardest == Technique.NestedTrial ? 2 * BandWidth : BandWidth;
        return BandStart[(int)hardest] + Math.Min(width - 1, work / PointsPerStep);
    }
}
