using System.Diagnostics;

namespace Zentorique.Bench;

/// <summary>Small timing helpers: medians of many single runs, in microseconds.</summary>
public static class Measure
{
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
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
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
