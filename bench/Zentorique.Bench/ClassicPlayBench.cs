using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;

namespace Zentorique.Bench;

/// <summary>
/// Classic play on a 9x9 board, headless: one frame in which a drag steps onto a new cell, and a
/// whole hint (the frame of the button and the frame that draws the line).
/// </summary>
public static class ClassicPlayBench
{
    private const string HintButton = "BenchHintButton";

    public static void Run()
    {
        using (var host = Open(dataFolder: null))
        {
            DragStep(host);
            Hint(host, "data folder in the temp folder");
        }
        // Each hint saves the hint count with a flush to disk; in memory that flush costs next to nothing,
        // which leaves the hint's own work.
        if (Directory.Exists("/dev/shm"))
        {
            var memory = Directory.CreateDirectory(Path.Combine("/dev/shm", "zentorique-bench-" + Guid.NewGuid().ToString("N"))).FullName;
            try
            {
                using var host = Open(memory);
                Hint(host, "data folder in memory (/dev/shm)");
            }
            finally
            {
                Directory.Delete(memory, recursive: true);
            }
        }
    }

    private static HeadlessHost Open(string? dataFolder)
    {
        var host = HeadlessHost.Start(BenchGame.Game9x9, dataFolder);
        Settings.control!.hints = 1_000_000;
        host.Step(10);
        return host;
    }

    private static void DragStep(HeadlessHost host)
    {
        var board = GameControl.control!;
        var line = LongestSolutionLine(board);
        var points = line.Select(host.CellToScreen).ToArray();

        // Walk the line out and back: each step out lays a segment (timed), each step back takes it away.
        var samples = new List<double>();
        void Round(bool timed)
        {
            host.Press(points[0]);
            for (int i = 1; i < points.Length - 1; i++)
            {
                if (timed)
                    samples.Add(Measure.Microseconds(() => host.Move(points[i])));
                else
                    host.Move(points[i]);
            }
            for (int i = points.Length - 3; i >= 0; i--)
                host.Move(points[i]);
            host.Release(points[0]);
        }
        Measure.WarmUp(() => Round(timed: false));
        for (int round = 0; round < 200; round++)
            Round(timed: true);
        Console.WriteLine($"drag step onto a new cell, 9x9: median {Measure.Median(samples):F2} us over {samples.Count} steps (target < 20 us)");

        // What one step out costs the heap: the segment object it lays, and whatever else the step makes.
        host.Press(points[0]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < points.Length - 1; i++)
            host.Move(points[i]);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        host.Release(points[points.Length - 2]);
        Console.WriteLine($"  allocated per drag step onto a new cell: {bytes / (points.Length - 2)} bytes");
    }

    private static void Hint(HeadlessHost host, string where)
    {
        var board = GameControl.control!;
        // A button of its own, in front of everything, so a tap is a hint and nothing else.
        var canvas = host.World.Create("BenchCanvas");
        canvas.rect = new UiRect(0, 0, 100, 100);
        canvas.uiLayer = 1000;
        var buttonObject = host.World.Create(HintButton, canvas);
        buttonObject.rect = canvas.rect;
        buttonObject.AddComponent<Button>().onClick.Add(board.Hint);

        var samples = new List<double>();
        var saves = new List<double>();
        for (int round = 0; round < 500; round++)
        {
            ClearBoard(host, board);
            samples.Add(Measure.Microseconds(() =>
            {
                host.Tap(HintButton);
                host.Step();
            }));
            saves.Add(Measure.Microseconds(() => Settings.control!.Save()));
        }
        // What the writer thread spends per save, which no frame waits for any more.
        var onDisk = new List<double>();
        for (int round = 0; round < 100; round++)
            onDisk.Add(Measure.Microseconds(() =>
            {
                Settings.control!.Save();
                Settings.control!.WaitForSaves();
            }));
        var record = LinkData.Fresh();
        Console.WriteLine($"whole hint, 9x9 (both frames), {where}: median {Measure.Median(samples):F2} us over {samples.Count} hints (target < 100 us)");
        Console.WriteLine($"  one save handed to the writer thread (serialised on the game thread): median {Measure.Median(saves):F2} us");
        Console.WriteLine($"  of which serialising the record: median {Measure.MedianMicroseconds(500, () => SaveFile.Serialise(record)):F2} us");
        Console.WriteLine($"  one save until it is on disk (write, flush, rename, folder flush): median {Measure.Median(onDisk):F2} us");
    }

    /// <summary>Takes every line away, as touches on the endpoints would, and lets the removals happen.</summary>
    private static void ClearBoard(HeadlessHost host, GameControl board)
    {
        for (int k = 0; k < board.GameData.Length; k++)
            if (LetterTable.IsEndpoint(board.GameData[k]))
                board.DeleteAllLine(board.getLines(k));
        board.isStop = false;
        host.Step();
    }

    private static int[] LongestSolutionLine(GameControl board)
    {
        int d = board.Dimension;
        int[] best = [];
        for (int k = 0; k < board.SolutionData.Length; k++)
        {
            if (!LetterTable.IsEndpoint(board.SolutionData[k]))
                continue;
            var path = new List<int> { k };
            for (int cur = k, prev = -1; ;)
            {
                int next = board.FindNextPoint(cur);
                if (next == cur || next == prev || path.Contains(next))
                    break;
                path.Add(next);
                if (board.SolutionData[next] == board.SolutionData[k])
                    break;
                prev = cur;
                cur = next;
            }
            if (path.Count > best.Length)
                best = [.. path];
        }
        return best;
    }
}
