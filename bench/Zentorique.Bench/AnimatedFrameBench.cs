using System.Diagnostics;
using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Tests.Desktop;

namespace Zentorique.Bench;

/// <summary>
/// Frame time in a 1280x1000 window while the board's motions run without pause on a 9x9 board with
/// every line drawn (the solve's wave and a joined line's swell started again and again), frame-rate
/// cap off, beside a bare Raylib-cs loop in a window of the same size and flags (no multisampling, as the game). Run under xvfb-run -a.
/// </summary>
public static class AnimatedFrameBench
{
    // Settled once every colour's line has swelled (a colour every 20 frames, ten of them): the motion records have grown to what the board needs.
    private const int Width = 1280, Height = 1000, SettleFrames = 240, MeasuredFrames = 600;

    public static void Run(string[] args)
    {
        if (!WindowRun.HasDisplay("animated"))
            return;
        var probe = new MovingBoardClock();
        WindowRun.Game9x9(new DesktopOptions { Frames = WindowRun.HintFrames + SettleFrames + MeasuredFrames + 10, Width = Width, Height = Height }, probe,
            framesPerSecond: 0);
        Console.WriteLine($"animated frame, 9x9 board, {Width}x{Height} window, motions running in {probe.MovingShare:P0} of the measured frames:");
        Console.WriteLine($"  Zentorique:          median {probe.Median:F2} ms, 95th percentile {probe.P95:F2} ms (target < 4 ms)");
        Console.WriteLine($"                       CPU {probe.CpuPerFrame:F2} ms a frame, all threads (the software GL's too): steadier than wall time on a loaded machine");
        Console.WriteLine($"                       allocated {probe.BytesPerFrame:F1} B a frame on the game thread (target 0), in {probe.AllocatingFrames} of the frames, at most {probe.MostInAFrame} B in one");
        Console.WriteLine($"  bare Raylib-cs loop: {BareMedian()}");
    }

    private static string BareMedian()
    {
        using var process = Process.Start(BuiltProgram.Start("bench/Zentorique.BareRaylib", "Zentorique.BareRaylib",
            ["--frames", "1500", "--uncapped", "--no-msaa", "--width", $"{Width}", "--height", $"{Height}"]))!;
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return output.Result.Trim();
    }

    /// <summary>Draws every line by hints, puts the result card away, keeps the motions going and times whole frames.</summary>
    private sealed class MovingBoardClock : Behaviour
    {
        private readonly List<double> _samples = new(MeasuredFrames);
        private long _last, _bytesLast, _bytes;
        private TimeSpan _cpuStart, _cpuEnd;
        private int _frame, _moving;

        public double Median => _samples.Count == 0 ? double.NaN : Measure.Median(_samples);
        public double P95 => Measure.Percentile(_samples, 0.95);
        public double CpuPerFrame => _samples.Count == 0 ? double.NaN : (_cpuEnd - _cpuStart).TotalMilliseconds / _samples.Count;
        public double MovingShare => _samples.Count == 0 ? 0 : (double)_moving / _samples.Count;
        public double BytesPerFrame => _samples.Count == 0 ? double.NaN : (double)_bytes / _samples.Count;
        public int AllocatingFrames { get; private set; }
        public long MostInAFrame { get; private set; }

        protected internal override void Update()
        {
            // What the game thread allocated in the frame since this step last ran, the motions it starts
            // included, less this probe's own reading of the process's CPU time.
            long now = GC.GetAllocatedBytesForCurrentThread();
            long bytes = now - _bytesLast - _probeBytes;
            if (_last != 0 && _samples.Count < MeasuredFrames && bytes > 0)
            {
                _bytes += bytes;
                AllocatingFrames++;
                MostInAFrame = Math.Max(MostInAFrame, bytes);
            }
            _bytesLast = now;
            _probeBytes = 0;
            Step();
        }

        private long _probeBytes;

        private TimeSpan CpuTime()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            _probeBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            return cpu;
        }

        private void Step()
        {
            _frame++;
            if (WindowRun.DrawEveryLine(_frame) is not { } board)
                return;
            if (_frame == WindowRun.HintFrames)
                board.LevelCompleted.Close();
            if (_frame >= WindowRun.HintFrames && _frame % 20 == 0)
            {
                board.Motion.Flourish();
                board.Motion.Flash((char)('A' + _frame / 20 % 10));
            }
            if (_frame < WindowRun.HintFrames + SettleFrames)
                return;
            long now = Stopwatch.GetTimestamp();
            if (_last == 0)
                _cpuStart = CpuTime();
            if (_last != 0 && _samples.Count < MeasuredFrames)
            {
                if (_samples.Count == MeasuredFrames - 1)
                    _cpuEnd = CpuTime();
                _samples.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
                if (World.IsAnimating)
                    _moving++;
            }
            _last = now;
        }
    }
}
