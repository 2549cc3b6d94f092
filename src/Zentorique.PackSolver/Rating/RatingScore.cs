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

    /// <summary>Work points of one success of each technique: a forced end costs least, a nested trial most.</summary>
    private static readonly int[] Weight = [1, 4, 8, 8, 12, 16, 32];
    /// <summary>Work points of each round a trial ran before its refutation.</summary>
    private const int TrialRoundWeight = 4;
    /// <summary>The work that puts a board halfway up its band, per band: about the middle of what boards of that band take.</summary>
    private static readonly int[] HalfWork = [15, 25, 30, 35, 40, 250, 700];

    internal static int Work(RatingTally tally)
    {
        int work = TrialRoundWeight * tally.TrialRounds;
        for (int t = 0; t < Weight.Length; t++)
            work += Weight[t] * tally.Uses[t];
        return work;
    }

    internal static int Of(RatingTally tally, bool solved)
    {
        if (!solved)
            return Unsolved;
        int work = Work(tally);
        var hardest = tally.Hardest;
        int width = hardest == Technique.NestedTrial ? 2 * BandWidth : BandWidth;
        // Work fills the band without ever reaching the next one: each further point counts for less.
        int half = HalfWork[(int)hardest];
        return BandStart[(int)hardest] + (int)((long)width * work / (work + half));
    }
}
