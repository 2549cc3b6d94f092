using System.Diagnostics;
using Zentorique.Core;
using Zentorique.PackSolver.Rating;

namespace Zentorique.Bench;

/// <summary>
/// Rates every shipped play level on one thread: the time for all of them, the median and slowest level
/// per pack, and a 15x15 board of 16 colours, the largest the rater takes.
/// </summary>
public static class RaterBench
{
    private const int Passes = 5;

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

        var rows = Enumerable.Range(0, 14).Select(r => $"{(char)('A' + r)}{new string('#', 13)}{(char)('A' + r)}");
        string large = string.Concat(rows) + "O#####O" + "P######P";
        var large15 = new List<double>();
        for (int pass = 0; pass < 21; pass++)
        {
            long start = Stopwatch.GetTimestamp();
            DifficultyRater.Rate(large, 15);
            large15.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Console.WriteLine($"  15x15, 16 colours: median {large15.Order().ElementAt(10):F2} ms");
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
