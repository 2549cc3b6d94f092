/*
 * Runs the save fuzzer once for a chosen number of cases and seed, times the whole run, and prints
 * its tallies and, if there is one, the first failure.
 */
using System.Diagnostics;
using Zentorique.Tests.Store;

namespace Zentorique.Bench;

/// <summary>The save reader over many mutated saves: how many were refused, read, or broke the reader.</summary>
public static class SaveFuzzBench
{
    public static void Run(string[] args)
    {
        // Arguments go by position: "5000 7" means 5000 cases with seed 7. Text that does not
        // parse silently gives the default.
        int cases = args is [var n, ..] && int.TryParse(n, out var parsed) ? parsed : 100_000;
        int seed = args is [_, var s, ..] && int.TryParse(s, out var parsedSeed) ? parsedSeed : 20261224;
        var started = Stopwatch.StartNew();
        var counts = SaveFuzzer.Run(cases, seed);
        Console.WriteLine($"save reader fuzz, {cases} cases, seed {seed}: rejected {counts.Rejected}, accepted {counts.Accepted}, failed {counts.Failed} ({started.Elapsed.TotalSeconds:F1} s)");
        if (counts.FirstFailure != null)
            Console.WriteLine("  first failure: " + counts.FirstFailure);
    }
}
