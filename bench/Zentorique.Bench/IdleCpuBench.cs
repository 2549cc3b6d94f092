using System.Diagnostics;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// CPU use of the game's process on a still 9x9 level with no input, beside a bare Raylib-cs loop that
/// redraws at 60 fps: processor time over a stretch of wall time once both have settled. Needs a
/// display (run under xvfb-run -a).
/// </summary>
public static class IdleCpuBench
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3), Measured = TimeSpan.FromSeconds(8);

    public static void Run(string[] args)
    {
        if (!WindowRun.HasDisplay("idlecpu"))
            return;
        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            // Enough frames at 60 fps to outlast the measurement, so neither exits early.
            string frames = ((int)((Settle + Measured).TotalSeconds * 60) + 240).ToString();
            double bare = CpuShare(BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--frames", frames]));
            double game = CpuShare(BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                ["--frames", frames, "--data-dir", data, "--size", "9", "--level", "1", "--width", "540", "--height", "960"]));
            Console.WriteLine($"idle CPU over {Measured.TotalSeconds:F0} s, share of one core:");
            Console.WriteLine($"  bare Raylib-cs loop redrawing at 60 fps: {bare,6:P1}");
            Console.WriteLine($"  Zentorique, still 9x9 level, no input:  {game,6:P1}  (target < 10%)");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double CpuShare(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        try
        {
            Thread.Sleep(Settle);
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            long begin = Stopwatch.GetTimestamp();
            Thread.Sleep(Measured);
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpuBefore;
            var wall = Stopwatch.GetElapsedTime(begin);
            if (process.HasExited)
                throw new InvalidOperationException($"{start.FileName} ended before the measurement did (exit {process.ExitCode}).");
            return cpu / wall;
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
