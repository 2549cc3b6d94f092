using System.Diagnostics;

namespace Zentorique.Bench;

/// <summary>
/// One run of a program to its exit: wall time from start to exit, and its peak resident memory
/// (Linux's high-water mark, read while it runs; 0 where the system does not report it).
/// </summary>
public readonly record struct ProgramRun(double Milliseconds, double PeakMiB)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static ProgramRun Of(ProcessStartInfo start)
    {
        long begin = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        long peakKiB = 0;
        while (!process.WaitForExit(2))
        {
            peakKiB = Math.Max(peakKiB, HighWaterKiB(process.Id));
            if (Stopwatch.GetElapsedTime(begin) > Limit)
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"{start.FileName} did not exit within {Limit.TotalSeconds} s");
            }
        }
        double ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} exited with {process.ExitCode}:\n{output.Result}{errors.Result}");
        return new ProgramRun(ms, peakKiB / 1024.0);
    }

    /// <summary>VmHWM of /proc/PID/status, or 0 once the process is gone or elsewhere than on Linux.</summary>
    private static long HighWaterKiB(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Gone between the wait and the read.
        }
        return 0;
    }
}
