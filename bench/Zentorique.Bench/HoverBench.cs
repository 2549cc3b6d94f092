using System.Diagnostics;
using System.Numerics;
using Zentorique.Desktop;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// CPU use while the mouse moves over the 9x9 level page (30 level buttons, the arrows, the banner),
/// through the X server as a hand would move it, beside the bare Raylib-cs program redrawing at 60 fps
/// under the same moving pointer. Each run is a process of its own, the two alternating; the figure
/// is processor time over wall time. Needs Xvfb (it starts its own display).
/// Arguments: [rounds].
/// </summary>
public static class HoverBench
{
    private const int DefaultRounds = 3, Width = 540, Height = 960;
    private const double Target = 0.15;
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2), Measured = TimeSpan.FromSeconds(6), Patience = TimeSpan.FromSeconds(60);

    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DefaultRounds;
        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            string frames = ((int)((Settle + Measured).TotalSeconds * 60) + 1200).ToString();
            var samples = Alternated.Run(
            [
                () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--frames", frames]),
                () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--frames", frames, "--no-msaa"]),
                () => BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                    ["--data-dir", data, "--size", "9", "--level", "1", "--width", $"{Width}", "--height", $"{Height}", "--log"]),
            ], rounds, start => [CpuShareWhileHovering(start)]);
            Console.WriteLine($"mouse moving over the window for {Measured.TotalSeconds:F0} s, {rounds} alternated runs, share of one core, min / median / max:");
            Console.WriteLine($"  bare Raylib-cs loop redrawing at 60 fps: {Alternated.Spread(samples[0], 0, "P1")}");
            Console.WriteLine($"  the same without multisampling:          {Alternated.Spread(samples[1], 0, "P1")}");
            Console.WriteLine($"  Zentorique, 9x9 level page:              {Alternated.Spread(samples[2], 0, "P1")}  (target: at most {Target:P0})");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Dictionary<string, long> Threads(int pid)
    {
        // utime and stime of /proc/PID/task/TID/stat, in clock ticks (a hundredth of a second).
        var result = new Dictionary<string, long>();
        foreach (var task in Directory.GetDirectories($"/proc/{pid}/task"))
        {
            var stat = File.ReadAllText(task + "/stat");
            var rest = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            result[stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')] + " " + Path.GetFileName(task)] = long.Parse(rest[11]) + long.Parse(rest[12]);
        }
        return result;
    }

    private static double CpuShareWhileHovering(ProcessStartInfo start)
    {
        using var pointer = new XPointer(Width + 100, Height + 100);
        start.Environment["DISPLAY"] = pointer.Display;
        start.Environment["ZENTORIQUE_ADS_LOAD_DELAY_MS"] = "0";
        bool game = start.ArgumentList.Contains("--data-dir");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        try
        {
            string title = game ? DesktopHost.Title : "Bare Raylib";
            if (pointer.WaitForWindow(title, Patience) == null)
                throw new InvalidOperationException($"{start.FileName} showed no window");
            // The window moves to the middle of the screen once it is up.
            Thread.Sleep(Settle);
            var corner = pointer.WindowCorner(title)!.Value;
            if (game)
            {
                // The board's Back button leads to the level page of its size.
                pointer.MoveTo(corner + new Vector2(70, 60));
                pointer.Click(TimeSpan.FromMilliseconds(30));
                Thread.Sleep(Settle);
            }
            process.Refresh();
            var threadsBefore = Threads(process.Id);
            var cpuBefore = process.TotalProcessorTime;
            long begin = Stopwatch.GetTimestamp();
            // A hand sweeping over the level buttons, row after row: a new place every 8 ms.
            for (int step = 0; Stopwatch.GetElapsedTime(begin) < Measured; step++)
            {
                float x = 30 + step * 7 % (Width - 60);
                float y = 200 + step * 7 / (Width - 60) * 37 % (Height - 360);
                pointer.MoveTo(corner + new Vector2(x, y));
                Thread.Sleep(8);
            }
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpuBefore;
            var wall = Stopwatch.GetElapsedTime(begin);
            if (process.HasExited)
                throw new InvalidOperationException($"{start.FileName} ended before the measurement did (exit {process.ExitCode}).");
            if (game)
            {
                // Where the time went, by thread: the game's own, the runtime's compiler, the software GL's workers.
                var spent = Threads(process.Id).Select(t => (t.Key, Ticks: t.Value - threadsBefore.GetValueOrDefault(t.Key))).ToList();
                double Share(Func<string, bool> of) => spent.Where(t => of(t.Key)).Sum(t => t.Ticks) / 100.0 / wall.TotalSeconds;
                Console.WriteLine($"    game thread {Share(n => n.StartsWith("ZentoriqueGame", StringComparison.Ordinal)):P1}, " +
                                  $"runtime compiler {Share(n => n.StartsWith(".NET Tiered", StringComparison.Ordinal)):P1}, " +
                                  $"GL worker threads {Share(n => n.StartsWith("llvmpipe", StringComparison.Ordinal)):P1}");
                // Ended as a player's system would end it, so it says how many frames it drew.
                Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
                process.WaitForExit();
                Console.WriteLine("    " + output.Result.Split('\n').LastOrDefault(l => l.StartsWith("Frames drawn", StringComparison.Ordinal)));
            }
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
