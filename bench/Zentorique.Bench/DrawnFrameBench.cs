using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Bench;

/// <summary>
/// Managed allocation of a steady frame in the real window (input, the game's steps and drawing), on
/// the Game scene of a 9x9 level. Needs a display (run under xvfb-run -a).
/// </summary>
public static class DrawnFrameBench
{
    // The warm-up goes past the first hint-offer checks and the first ad loads, as the headless idle benchmark does.
    private const int WarmUpFrames = 600, MeasuredFrames = 240;

    public static void Run(string[] args)
    {
        if (!WindowRun.HasDisplay("drawn"))
            return;
        var probe = new AllocationProbe();
        WindowRun.Game9x9(new DesktopOptions { Frames = WarmUpFrames + MeasuredFrames + 1 }, probe);
        Console.WriteLine($"drawn frame, 9x9 Game scene in a window: {probe.Allocated} bytes allocated over {MeasuredFrames} frames (target 0)");
    }

    /// <summary>Reads the main thread's allocation counter once a frame: from the end of the warm-up to the end.</summary>
    private sealed class AllocationProbe : Behaviour
    {
        private int _frames;
        private long _start;

        public long Allocated { get; private set; }

        protected internal override void Update()
        {
            _frames++;
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (_frames == WarmUpFrames)
                _start = now;
            else if (_frames == WarmUpFrames + MeasuredFrames)
                Allocated = now - _start;
        }
    }
}
