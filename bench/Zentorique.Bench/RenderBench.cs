using System.Diagnostics;
using Zentorique.Core;
using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Bench;

/// <summary>
/// Frame time in the real window of a 9x9 board with every line drawn, with the frame-rate cap off,
/// so a frame takes only as long as the game and the (software) renderer need. The background's colour
/// flickers by one step every frame, so each frame is drawn in full. Run under xvfb-run -a.
/// </summary>
public static class RenderBench
{
    private const int SettleFrames = 120, MeasuredFrames = 600;

    public static void Run(string[] args)
    {
        if (!WindowRun.HasDisplay("render"))
            return;
        var probe = new FrameClock();
        var options = new DesktopOptions { Frames = SettleFrames + MeasuredFrames + WindowRun.HintFrames };
        WindowRun.Game9x9(options, probe, framesPerSecond: 0);
        Console.WriteLine($"9x9 board, every line drawn, {options.Width}x{options.Height} window: " +
                          $"median frame {probe.Median:F2} ms, 95th percentile {probe.P95:F2} ms " +
                          $"(budget 16.7 ms), segments on the board: {probe.Segments}");
    }

    /// <summary>Draws every line by hints, takes the result panel away, then times whole frames.</summary>
    private sealed class FrameClock : Behaviour
    {
        private readonly List<double> _samples = [];
        private long _last;
        private int _frame;

        public double Median => _samples.Count == 0 ? double.NaN : Measure.Median(_samples);
        public double P95 => Measure.Percentile(_samples, 0.95);
        public int Segments { get; private set; }

        protected internal override void Update()
        {
            _frame++;
            if (WindowRun.DrawEveryLine(_frame) is not { } board)
                return;
            if (board.cam is { } camera)
                camera.backgroundColor = camera.backgroundColor with { B = (byte)(camera.backgroundColor.B ^ 1) };
            if (_frame == WindowRun.HintFrames)
            {
                board.LevelCompleted.Close();
                Segments = World.Objects.Count(o => BoardNames.FromIndex(o.name) >= 0 && o.activeInHierarchy);
            }
            if (_frame < WindowRun.HintFrames + SettleFrames)
                return;
            long now = Stopwatch.GetTimestamp();
            if (_last != 0 && _samples.Count < MeasuredFrames)
                _samples.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
            _last = now;
        }
    }
}
