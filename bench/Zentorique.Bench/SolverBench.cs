/*
 * Times the uniqueness proof of the shipped levels. Run gets the packs from PlayLevels, which
 * RaterBench shares, proves them once untimed, then proves them again in each timed pass through
 * ProveAll. Pack times and the total keep their minimum over the passes. A missing pack, a missing
 * level or a level that is not unique throws, which ends the run before any figures are printed.
 */
using System.Diagnostics;
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.PackSolver;
using Zentorique.Platform;

namespace Zentorique.Bench;

/// <summary>
/// Proves every shipped play level unique again, on one thread, as the pack tests do: the time for all
/// of them, per pack, and the slowest level.
/// </summary>
public static class SolverBench
{
    private const int Passes = 5;

    public static void Run()
    {
        var packs = PlayLevels();

        ProveAll(packs, out _); // warm-up: JIT and caches
        var best = new double[packs.Count];
        Array.Fill(best, double.MaxValue);
        double bestTotal = double.MaxValue;
        (string Level, double Ms) slowest = ("", 0);
        for (int pass = 0; pass < Passes; pass++)
        {
            var perPack = ProveAll(packs, out var slow);
            for (int i = 0; i < perPack.Length; i++)
                best[i] = Math.Min(best[i], perPack[i]);
            // The lowest sum of a single pass, so it can exceed the sum of the packs' bests:
            // passes of 10 + 30 and 20 + 15 ms give 35 here, but bests of 10 and 15.
            bestTotal = Math.Min(bestTotal, perPack.Sum());
            // Unlike the bests, this keeps the longest single proof seen in any timed pass.
            if (slow.Ms > slowest.Ms) slowest = slow;
        }

        int count = packs.Sum(p => p.Levels.Length);
        Console.WriteLine($"uniqueness proof of {count} play levels, one thread, best of {Passes}: {bestTotal:F1} ms");
        for (int i = 0; i < packs.Count; i++)
            Console.WriteLine($"  {LevelPack.ResourceName(packs[i].Side)}: {best[i]:F1} ms");
        Console.WriteLine($"  slowest level: {slowest.Ms:F2} ms ({slowest.Level})");
    }

    /// <summary>Every shipped play level, per pack from 5x5 to 9x9, as the game embeds them.</summary>
    public static List<(int Side, string[] Levels)> PlayLevels()
    {
        var packs = new List<(int Side, string[] Levels)>();
        var resources = new EmbeddedTextResources();
        for (int side = LevelLines.MinSide; side <= LevelLines.MaxSide; side++)
        {
            var lines = LevelPack.SplitLines(resources.Load(LevelPack.ResourceName(side))
                ?? throw new InvalidOperationException($"pack of side {side} is not embedded"));
            // Levels are numbered from 1, so level n lands at index n - 1.
            packs.Add((side, [.. Enumerable.Range(1, LevelLines.LevelsPerPack)
                .Select(n => LevelPack.FindLevelString(lines, n) ?? throw new InvalidOperationException($"{side}x{side} lacks level {n}"))]));
        }
        return packs;
    }

    private static double[] ProveAll(List<(int Side, string[] Levels)> packs, out (string Level, double Ms) slowest)
    {
        slowest = ("", 0);
        var times = new double[packs.Count];
        for (int i = 0; i < packs.Count; i++)
        {
            // A solver is built for one side length and reused for the pack's levels; building it
            // stays outside the pack's time.
            var solver = new PathSolver(packs[i].Side);
            long packStart = Stopwatch.GetTimestamp();
            foreach (var level in packs[i].Levels)
            {
                long start = Stopwatch.GetTimestamp();
                if (!solver.Run(level).IsUnique)
                    throw new InvalidOperationException($"shipped level is not unique: {level}");
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (ms > slowest.Ms) slowest = (level, ms);
            }
            times[i] = Stopwatch.GetElapsedTime(packStart).TotalMilliseconds;
        }
        return times;
    }
}
