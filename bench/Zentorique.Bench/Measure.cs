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

    /// <summary>The middle sample; of an even count, the upper of the two in the middle.</summary>
    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
