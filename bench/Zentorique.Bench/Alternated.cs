using System.Diagnostics;

namespace Zentorique.Bench;

/// <summary>
/// Programs run in turn, one run of each per round, so a machine whose load changes over the run
/// weighs on all of them alike; each figure is printed as min / median / max over the rounds.
/// </summary>
public static class Alternated
{
    public static List<double[]>[] Run(IReadOnlyList<Func<ProcessStartInfo>> programs, int rounds, Func<ProcessStartInfo, double[]> measure)
    {
        var samples = programs.Select(_ => new List<double[]>()).ToArray();
        for (int round = 0; round < rounds; round++)
            for (int p = 0; p < programs.Count; p++)
                samples[p].Add(measure(programs[p]()));
        return samples;
    }

    /// <summary>"min / median / max" of figure <paramref name="figure"/> of each sample.</summary>
    public static string Spread(List<double[]> samples, int figure, string format = "F2") =>
        $"{samples.Min(s => s[figure]).ToString(format)} / {Measure.Median(samples.Select(s => s[figure])).ToString(format)} / {samples.Max(s => s[figure]).ToString(format)}";

    public static double Median(List<double[]> samples, int figure) => Measure.Median(samples.Select(s => s[figure]));

    /// <summary>The figures of the last line of a program's output that starts with <paramref name="tag"/>.</summary>
    public static double[] Figures(ProcessStartInfo start, string tag)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(tag + " ", StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"{start.FileName} printed no \"{tag}\" line (exit {process.ExitCode}):\n{output}{errors.Result}");
        return [.. line[(tag.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(double.Parse)];
    }
}
