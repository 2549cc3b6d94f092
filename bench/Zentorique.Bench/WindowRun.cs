using Zentorique.Desktop;
using Zentorique.Platform;

namespace Zentorique.Bench;

/// <summary>The benchmarks that need a real window: whether one can open, and the 9x9 game run in one with a probe.</summary>
public static class WindowRun
{
    /// <summary>False, after saying so, where there is no X display to open a window on.</summary>
    public static bool HasDisplay(string bench)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine($"{bench}: no DISPLAY; run under xvfb-run -a");
            return false;
        }
        return true;
    }

    /// <summary>Frames a probe takes to draw every line of the 9x9 board by hints.</summary>
    public const int HintFrames = 40;

    /// <summary>
    /// A probe's first frames on the 9x9 game: hints to spare, then a hint every other frame until
    /// every line is drawn. The board, or null while there is none.
    /// </summary>
    internal static Core.GameControl? DrawEveryLine(int frame)
    {
        var board = Core.GameControl.control;
        if (board == null)
            return null;
        if (frame == 1)
            Store.Settings.control!.hints = 1000;
        if (frame < HintFrames && frame % 2 == 0)
            board.Hint();
        return board;
    }

    /// <summary>
    /// Runs <see cref="BenchGame.Game9x9"/> in the desktop host for the options' frames, with the probe on an
    /// object of its own, held to the frame rate (0: as fast as it goes), over a data folder that is thrown away afterwards.
    /// </summary>
    public static void Game9x9(DesktopOptions options, Behaviour probe, int framesPerSecond = 60)
    {
        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            new DesktopHost(options, data, script: null) { FramesPerSecond = framesPerSecond }.Run(new GameDefinition(BenchGame.Game9x9.Scenes, world =>
            {
                BenchGame.Game9x9.Boot(world);
                world.Create(probe.GetType().Name).AddComponent(probe);
            }));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
