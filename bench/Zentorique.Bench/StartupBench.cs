using System.Diagnostics;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// Wall time from process start to exit: a bare Raylib-cs program that shows one frame, against the
/// game with --frames 1. Needs a display (run under xvfb-run -a). Runs alternate; medians are printed.
/// </summary>
public static class StartupBench
{
    private const int DefaultRuns = 5;

    public static void Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DefaultRuns;
        if (!WindowRun.HasDisplay("startup"))
            return;

        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            string[] window = ["--width", "540", "--height", "960"];
            ProcessStartInfo Bare() => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", []);
            ProcessStartInfo Game() => BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--frames", "1", "--data-dir", data, .. window]);

            // One untimed run of each fills the disk cache and writes the game's save file.
            Time(Bare());
            Time(Game());
            var bare = new double[runs];
            var game = new double[runs];
            for (int i = 0; i < runs; i++)
            {
                bare[i] = Time(Bare());
                game[i] = Time(Game());
            }

            double bareMedian = Median(bare), gameMedian = Median(game);
            Console.WriteLine($"startup to exit, median of {runs} runs:");
            Console.WriteLine($"  bare Raylib-cs, one frame:  {bareMedian,7:F0} ms  (runs: {string.Join(", ", bare.Select(t => t.ToString("F0")))})");
            Console.WriteLine($"  Zentorique --frames 1:      {gameMedian,7:F0} ms  (runs: {string.Join(", ", game.Select(t => t.ToString("F0")))})");
            Console.WriteLine($"  ratio: {gameMedian / bareMedian:F2}x (target: within 1.5x)");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Time(ProcessStartInfo start)
    {
        long begin = Stopwatch.GetTimestamp();
        var (exit, output) = BuiltProgram.Run(start, TimeSpan.FromSeconds(60));
        double ms = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        if (exit != 0)
            throw new InvalidOperationException($"{start.FileName} exited with {exit}:\n{output}");
        return ms;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
