using System.Diagnostics;

namespace Zentorique.Bench;

/// <summary>Small timing helpers: medians of many single runs, in microseconds.</summary>
public static class Measure
{
    /// <summary>
    /// Runs the step over and over for a while before anything is timed: the runtime compiles code fully
    /// only after it has run for a while (about a tenth of a second), and a figure taken before that
    /// measures the compiler's timing rather than the code.
    /// </summary>
    public static void WarmUp(Action step, double seconds = 1)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
            step();
    }

    public static double MedianMicroseconds(int runs, Action once, Action? beforeEach = null)
    {
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            beforeEach?.Invoke();
            samples[i] = Microseconds(once);
        }
        return Median(samples);
    }

    public static double Microseconds(Action once)
    {
        long start = Stopwatch.GetTimestamp();
        once();
        // From the raw counts: an elapsed TimeSpan is cut to tenths of a microsecond.
        return (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
    }

    /// <summary>The middle sample; of an even count, the mean of the two in the middle. Every benchmark's median is this one.</summary>
    public static double Median(IEnumerable<double> samples)
    {
        var sorted = Sorted(samples);
        int half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    /// <summary>The sample below which the fraction <paramref name="p"/> of the others lie (nearest rank); NaN for none.</summary>
    public static double Percentile(IEnumerable<double> samples, double p)
    {
        var sorted = Sorted(samples);
        if (sorted.Length == 0)
            return double.NaN;
        int rank = Math.Max(1, (int)Math.Ceiling(p * sorted.Length));
        return sorted[rank - 1];
    }

    private static double[] Sorted(IEnumerable<double> samples)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted;
    }
}
