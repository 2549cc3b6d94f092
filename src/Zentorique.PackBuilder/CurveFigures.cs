using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>A change of pair count: the mean score of the levels just before it and just after it.</summary>
internal sealed record BoundaryChange(int FirstLevel, double Before, double After);

/// <summary>
/// How a pack's difficulty runs with its level numbers: the rank correlation, the changes at every run
/// boundary, the share of each hardest technique and the first level that needs a trial; and which of
/// the pack's promises (<see cref="CurveRules"/>) it breaks.
/// </summary>
internal sealed record CurveFigures(
    int Side,
    IReadOnlyList<DifficultyRating> Ratings,
    double Correlation,
    IReadOnlyList<BoundaryChange> Boundaries,
    int Range,
    IReadOnlyList<int> HardestCounts,
    int? FirstTrial)
{
    public static CurveFigures Of(int side, IReadOnlyList<int> pairs, IReadOnlyList<DifficultyRating> ratings)
    {
        var scores = ratings.Select(r => (double)r.Score).ToArray();
        var boundaries = new List<BoundaryChange>();
        foreach (var (start, _) in Runs.Of(pairs).Skip(1))
        {
            int window = CurveRules.BoundaryWindow;
            var before = scores[Math.Max(0, start - window)..start];
            var after = scores[start..Math.Min(scores.Length, start + window)];
            boundaries.Add(new BoundaryChange(start + 1, before.Average(), after.Average()));
        }
        var counts = new int[(int)Technique.NestedTrial + 1];
        foreach (var r in ratings)
            counts[(int)r.Hardest]++;
        int firstTrial = ratings.ToList().FindIndex(r => r.Hardest >= Technique.Trial);
        return new CurveFigures(side, ratings, Rank.Correlation(scores), boundaries,
            ratings.Max(r => r.Score) - ratings.Min(r => r.Score), counts, firstTrial < 0 ? null : firstTrial + 1);
    }

    /// <summary>Every promise of a full pack that these figures break, one line each.</summary>
    public IEnumerable<string> Failures()
    {
        int count = Ratings.Count;
        if (Correlation < CurveRules.MinCorrelation)
            yield return $"rank correlation {Correlation:F2} is below {CurveRules.MinCorrelation}";
        foreach (var b in Boundaries)
            if (b.Before - b.After > CurveRules.MaxBoundaryFall * Range)
                yield return $"at level {b.FirstLevel} difficulty falls from {b.Before:F1} to {b.After:F1}";
        for (int i = 0; i < count; i++)
            if (Ratings[i].Hardest > CurveRules.HardestAllowed(Side, i + 1, count))
                yield return $"level {i + 1} needs {Ratings[i].Hardest}";
        int fifth = Ratings.Select(r => r.Score).OrderDescending().ElementAt(Math.Max(0, count / 5 - 1));
        for (int i = Math.Max(0, count - CurveRules.ClosingLevels); i < count; i++)
            if (Ratings[i].Score < fifth)
                yield return $"level {i + 1} ({Ratings[i].Score}) is not among the hardest fifth (from {fifth})";
        if (Side == 5 && Ratings.Skip(count - CurveRules.ClosingLevels).Max(r => r.Hardest) < Technique.NoSquare)
            yield return "the last levels never need the 2x2 or the region technique";
    }
}
