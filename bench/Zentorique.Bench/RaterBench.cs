using System.Diagnostics;
using Zentorique.Core;
using Zentorique.PackSolver;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Bench;

/// <summary>
/// Rates every shipped play level on one thread: the time for all of them, the median and slowest level
/// per pack, and random 15x15 boards, the largest the rater takes.
/// </summary>
public static class RaterBench
{
    private const int Passes = 5;
    private const int LargeBoards = 8;

    public static void Run()
    {
        var packs = SolverBench.PlayLevels();

        RateAll(packs); // warm-up: JIT and caches
        var best = packs.Select(p => new double[p.Levels.Length]).ToArray();
        foreach (var b in best) Array.Fill(b, double.MaxValue);
        double bestTotal = double.MaxValue;
        for (int pass = 0; pass < Passes; pass++)
        {
            var times = RateAll(packs);
            for (int i = 0; i < packs.Count; i++)
                for (int j = 0; j < times[i].Length; j++)
                    best[i][j] = Math.Min(best[i][j], times[i][j]);
            bestTotal = Math.Min(bestTotal, times.Sum(t => t.Sum()));
        }

        int count = packs.Sum(p => p.Levels.Length);
        Console.WriteLine($"rating of {count} play levels, one thread, best of {Passes}: {bestTotal:F1} ms");
        for (int i = 0; i < packs.Count; i++)
        {
            var sorted = best[i].Order().ToArray();
            Console.WriteLine($"  {LevelPack.ResourceName(packs[i].Side)}: median {sorted[sorted.Length / 2]:F2} ms, " +
                $"90th percentile {sorted[sorted.Length * 9 / 10]:F2} ms, slowest {sorted[^1]:F2} ms, all {sorted.Sum():F1} ms");
        }

        // Random covers of a 15x15 board by 16 lines, unproved: most have more than one solution, so the
        // rater cannot finish them and they show what its pass budget costs at worst.
        var large = Enumerable.Range(0, LargeBoards).Select(i => RandomCover(15, 16, (ulong)i)).ToArray();
        var largeTimes = new List<double>();
        foreach (string board in large)
        {
            double bestMs = double.MaxValue;
            for (int pass = 0; pass < Passes; pass++)
            {
                long start = Stopwatch.GetTimestamp();
                DifficultyRater.Rate(board, 15);
                bestMs = Math.Min(bestMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            largeTimes.Add(bestMs);
        }
        var sortedLarge = largeTimes.Order().ToArray();
        Console.WriteLine($"  {LargeBoards} random 15x15 covers of 16 lines: median {sortedLarge[sortedLarge.Length / 2]:F2} ms, slowest {sortedLarge[^1]:F2} ms");
    }

    private static string RandomCover(int side, int lines, ulong seed)
    {
        var cover = new PathCover(side, new SplitMix64(seed));
        while (cover.Count != lines || cover.ShortestLength() < 3)
            cover.Step(lines);
        return new string([.. cover.ToLevel().Select(ch => char.IsAsciiLetterLower(ch) ? '#' : ch)]);
    }

    private static double[][] RateAll(List<(int Side, string[] Levels)> packs)
    {
        var times = new double[packs.Count][];
        for (int i = 0; i < packs.Count; i++)
        {
            times[i] = new double[packs[i].Levels.Length];
            for (int j = 0; j < packs[i].Levels.Length; j++)
            {
                long start = Stopwatch.GetTimestamp();
                if (!DifficultyRater.Rate(packs[i].Levels[j], packs[i].Side).Solved)
                    throw new InvalidOperationException($"the rater cannot finish a shipped level: {packs[i].Levels[j]}");
                times[i][j] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        return times;
    }
}
