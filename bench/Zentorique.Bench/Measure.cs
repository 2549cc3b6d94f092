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
            long start = Stopwatch.GetTimestamp();
            once();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }
}
