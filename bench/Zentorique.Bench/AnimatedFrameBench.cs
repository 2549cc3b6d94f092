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
    private const int Width = 1280, Height = 1000, SettleFrames = 120, MeasuredFrames = 600;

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
        private readonly List<double> _samples = [];
        private long _last;
        private TimeSpan _cpuStart, _cpuEnd;
        private int _frame, _moving;

        public double Median => _samples.Count == 0 ? double.NaN : Measure.Median(_samples);
        public double P95 => Measure.Percentile(_samples, 0.95);
        public double CpuPerFrame => _samples.Count == 0 ? double.NaN : (_cpuEnd - _cpuStart).TotalMilliseconds / _samples.Count;
        public double MovingShare => _samples.Count == 0 ? 0 : (double)_moving / _samples.Count;

        protected internal override void Update()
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
                _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            if (_last != 0 && _samples.Count < MeasuredFrames)
            {
                if (_samples.Count == MeasuredFrames - 1)
                    _cpuEnd = Process.GetCurrentProcess().TotalProcessorTime;
                _samples.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
                if (World.IsAnimating)
                    _moving++;
            }
            _last = now;
        }
    }
}
