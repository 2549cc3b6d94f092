using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Bench;

/// <summary>
/// Where the game's memory goes once its first frames are drawn (the 9x9 board in a 540x960 window):
/// the process's resident and peak memory, the frame's textures and the font atlas as the GL holds
/// them, and the runtime's managed heap. Needs a display (run under xvfb-run -a).
/// </summary>
public static class MemoryBench
{
    public static void Run(string[] args)
    {
        if (!WindowRun.HasDisplay("memory"))
            return;
        var probe = new MemoryProbe();
        WindowRun.Game9x9(new DesktopOptions { Frames = 12 }, probe);
        Console.WriteLine("memory after the first frames, 9x9 board, 540x960 window:");
        Console.WriteLine($"  resident {probe.ResidentMiB:F1} MiB, peak {probe.PeakMiB:F1} MiB");
        Console.WriteLine($"  frame texture at the window's size:            {probe.FrameMiB:F1} MiB (none until a small change needs it: frames that change whole go straight to the window)");
        Console.WriteLine($"  font atlas with its smaller levels:            {probe.FontMiB:F1} MiB");
        Console.WriteLine($"  managed objects on the heap:                   {probe.ManagedMiB:F1} MiB");
        Console.WriteLine("  the rest is the runtime, raylib and the GL driver, as in the bare program (see startup)");
    }

    private sealed class MemoryProbe : Behaviour
    {
        private int _frames;

        public double ResidentMiB, PeakMiB, FrameMiB, FontMiB, ManagedMiB;

        protected internal override void Update()
        {
            // After a few drawn frames: the textures exist and the first frame's work is done.
            if (++_frames != 10 || World.Renderer is not RaylibRenderer renderer)
                return;
            var (frame, font) = renderer.TextureBytes;
            FrameMiB = frame / 1048576.0;
            FontMiB = font / 1048576.0;
            ManagedMiB = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    ResidentMiB = KiB(line) / 1024.0;
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    PeakMiB = KiB(line) / 1024.0;
            }
        }

        private static long KiB(string line) => long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
    }
}
