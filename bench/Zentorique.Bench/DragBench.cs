using System.Diagnostics;
using System.Globalization;
using Zentorique.Core;
using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Scripting;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// A real drag on the 9x9 board in the window, every frame a segment laid or taken back, with the
/// frame-rate cap off, beside the bare Raylib-cs program drawing blank frames as fast as it can:
/// wall time and CPU time (all threads) of one frame, and the bytes the game thread allocates a frame.
/// Each run is a process of its own, the two alternating. Needs a display (run under xvfb-run -a).
/// Arguments: [rounds].
/// </summary>
public static class DragBench
{
    private const int DefaultRounds = 5, WarmUpFrames = 240, MeasuredFrames = 600;
    private const double Target = 1.5;

    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DefaultRounds;
        if (!WindowRun.HasDisplay("drag"))
            return;
        var samples = Alternated.Run(
        [
            () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--blank", MeasuredFrames.ToString()]),
            () => BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib", ["--blank", MeasuredFrames.ToString(), "--no-msaa"]),
            () => BuiltProgram.Start("bench/Zentorique.Bench", "Zentorique.Bench", ["dragrun"]),
        ], rounds, start => Alternated.Figures(start, "frame"));
        Console.WriteLine($"drag frame on 9x9, {rounds} alternated runs, min / median / max:");
        Console.WriteLine($"  bare Raylib-cs blank frame:             wall {Alternated.Spread(samples[0], 0)} ms, CPU {Alternated.Spread(samples[0], 1)} ms");
        Console.WriteLine($"  the same without multisampling:         wall {Alternated.Spread(samples[1], 0)} ms, CPU {Alternated.Spread(samples[1], 1)} ms");
        Console.WriteLine($"  Zentorique drag frame:                  wall {Alternated.Spread(samples[2], 0)} ms, CPU {Alternated.Spread(samples[2], 1)} ms, " +
                          $"allocated {Alternated.Spread(samples[2], 2, "F0")} B a frame (target 0), " +
                          $"in {Alternated.Spread(samples[2], 3, "F0")} of {MeasuredFrames} frames, at most {Alternated.Spread(samples[2], 4, "F0")} B in one");
        foreach (var (bare, name) in new[] { (0, "the bare frame"), (1, "the bare frame without multisampling") })
            Console.WriteLine($"  ratio of medians to {name}: wall {Alternated.Median(samples[2], 0) / Alternated.Median(samples[bare], 0):F2}x, " +
                              $"CPU {Alternated.Median(samples[2], 1) / Alternated.Median(samples[bare], 1):F2}x (target: at most {Target}x)");
    }

    /// <summary>One run in this process: prints "frame WALL_MS CPU_MS BYTES" for one drag frame.</summary>
    public static void RunOnce(string[] args)
    {
        var probe = new DragProbe();
        // From an endpoint onto the first cell of its solution line, then the second cell laid and taken back, again and again.
        var (endpoint, first, second) = DragCells();
        var script = new List<string> { $"wait {WarmUpFrames / 2}", $"press {endpoint}", $"move {first}" };
        for (int i = 0; i < (WarmUpFrames + MeasuredFrames) / 2 + 20; i++)
            script.AddRange([$"move {second}", $"move {first}"]);
        var options = new DesktopOptions { Frames = WarmUpFrames + MeasuredFrames + 10 };
        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            new DesktopHost(options, data, GameScript.Parse(string.Join('\n', script))) { FramesPerSecond = 0 }.Run(
                new GameDefinition(BenchGame.Game9x9.Scenes, world =>
                {
                    BenchGame.Game9x9.Boot(world);
                    world.Create(nameof(DragProbe)).AddComponent(probe);
                }));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame {probe.WallMs / MeasuredFrames:F3} {probe.CpuMs / MeasuredFrames:F3} {(double)probe.Allocated / MeasuredFrames:F1} {probe.AllocatingFrames} {probe.MostInAFrame}"));
    }

    // The first endpoint of level 1 of the 9x9 pack whose solution line runs two path cells on from it.
    private static (int Endpoint, int First, int Second) DragCells()
    {
        var level = LevelPackIndex.Build(new EmbeddedTextResources().Load(LevelPack.ResourceName(9))!).Find(1).Level!;
        const int side = 9;
        IEnumerable<int> Neighbours(int k) => new[] { k - side, k + side, k % side > 0 ? k - 1 : -1, k % side < side - 1 ? k + 1 : -1 }
            .Where(n => n >= 0 && n < level.Length);
        for (int k = 0; k < level.Length; k++)
        {
            if (!char.IsAsciiLetterUpper(level[k]))
                continue;
            char path = char.ToLowerInvariant(level[k]);
            foreach (int first in Neighbours(k).Where(n => level[n] == path))
                foreach (int second in Neighbours(first).Where(n => n != k && level[n] == path))
                    return (k, first, second);
        }
        throw new InvalidOperationException("level 1 of the 9x9 pack has no line of two path cells");
    }

    private sealed class DragProbe : Behaviour
    {
        private int _frames;
        private long _start, _allocated, _last;
        private TimeSpan _cpu;

        public double WallMs { get; private set; }
        public double CpuMs { get; private set; }
        public long Allocated { get; private set; }

        /// <summary>Measured frames that allocated at all, and the most one did.</summary>
        public int AllocatingFrames { get; private set; }
        public long MostInAFrame { get; private set; }

        protected internal override void Update()
        {
            _frames++;
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (_frames > WarmUpFrames && _frames <= WarmUpFrames + MeasuredFrames && now > _last)
            {
                AllocatingFrames++;
                MostInAFrame = Math.Max(MostInAFrame, now - _last);
            }

            if (_frames == WarmUpFrames)
            {
                _cpu = Process.GetCurrentProcess().TotalProcessorTime;
                _allocated = GC.GetAllocatedBytesForCurrentThread();
                _start = Stopwatch.GetTimestamp();
            }
            else if (_frames == WarmUpFrames + MeasuredFrames)
            {
                WallMs = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
                Allocated = GC.GetAllocatedBytesForCurrentThread() - _allocated;
                CpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpu).TotalMilliseconds;
            }
            // After the probe's own reading of the clocks, which is not the game's.
            _last = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}
