using Zentorique.Headless;

namespace Zentorique.Bench;

/// <summary>An idle frame of the Game scene on a 9x9 board, headless: time and allocation.</summary>
public static class IdleFrameBench
{
    public static void Run()
    {
        using var host = HeadlessHost.Start(BenchGame.Game9x9);
        host.Step(600); // past the first hint-offer checks
        Measure.WarmUp(() => host.Step());

        const int frames = 10_000;
        double median = Measure.MedianMicroseconds(frames, () => host.Step());

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"idle frame, 9x9 Game scene: median {median:F2} us (target < 5 us)");
        Console.WriteLine($"allocated over {frames} idle frames: {allocated} bytes (target 0)");
    }
}
