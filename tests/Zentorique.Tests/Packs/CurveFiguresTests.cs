using Zentorique.Levels;
using Zentorique.PackBuilder;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Tests.Packs;

/// <summary>The figures a pack's curve is judged by, on made-up scores for the 7x7 line-count table.</summary>
public class CurveFiguresTests
{
    private static readonly int[] Pairs = LevelLines.For(7);

    [Fact]
    public void A_steady_climb_breaks_no_promise()
    {
        var figures = Figures(n => Climb(n));

        Assert.Empty(figures.Failures());
        Assert.True(figures.Correlation > 0.99);
        Assert.Equal(100, figures.FirstTrial);
    }

    [Theory]
    // Every run starts again from the bottom, as the packs did before they were rebuilt.
    [InlineData("restart", "falls from")]
    // A trial at level 50 of a small pack.
    [InlineData("early trial", "level 50 needs Trial")]
    // The last levels easy again.
    [InlineData("easy end", "not among the hardest fifth")]
    public void Each_broken_promise_is_named(string shape, string failure)
    {
        var figures = Figures(n => shape switch
        {
            "restart" => 2 * (n - RunStart(n)),
            "early trial" => n == 50 ? 55 : Climb(n),
            _ => n > 112 ? 5 : Climb(n),
        });

        Assert.Contains(figures.Failures(), f => f.Contains(failure, StringComparison.Ordinal));
    }

    /// <summary>Scores that climb to 89 and keep trials for the last levels.</summary>
    private static int Climb(int n) => n < 100 ? n * 49 / 100 : 50 + (n - 100) * 39 / 20;

    private static int RunStart(int n)
    {
        int start = n;
        while (start > 1 && Pairs[start - 2] == Pairs[n - 1]) start--;
        return start;
    }

    private static CurveFigures Figures(Func<int, int> score)
    {
        var ratings = Enumerable.Range(1, Pairs.Length).Select(n =>
        {
            int s = score(n);
            var hardest = (Technique)Enumerable.Range(0, RatingScore.BandStart.Count).Last(t => RatingScore.BandStart[t] <= s);
            return new DifficultyRating(s, hardest, true, "", new int[7], s, 0);
        }).ToList();
        return CurveFigures.Of(7, Pairs, ratings);
    }
}
