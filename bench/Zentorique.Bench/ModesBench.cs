using System.Diagnostics;
using Zentorique.Ads;
using Zentorique.Modes;
using Zentorique.PackSolver.Boards;
using Zentorique.Headless;
using Zentorique.Scenes;

namespace Zentorique.Bench;

/// <summary>
/// How soon a daily or endless board is on the screen when the player wants it, with the real
/// generator on the headless host, frames paced at 60 a second as in the window:
/// daily, from the tap on the medium board after some seconds on the title; endless, from the solve
/// of a board played for some seconds to the next board shown. Each figure also gives how long its
/// board took to make, so a miss can be told from a board that was made in time.
/// </summary>
public static class ModesBench
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    public static void Run(string[] args)
    {
        // modes [days] [sides...]: how many dates for the daily figure, which sides for the endless one.
        int days = args.Length > 0 && int.TryParse(args[0], out var d) ? d : 5;
        int[] sides = args.Length > 1 ? [.. args[1..].Select(int.Parse)] : [10, 13, 15];
        Console.WriteLine("daily medium board, tap to board on screen (ms)");
        foreach (double onTitle in new[] { 0.0, 1.0, 3.0 })
        {
            var waits = new List<double>();
            for (int day = 0; day < days; day++)
                waits.Add(DailyTapToBoard(new DateOnly(2027, 1, 1).AddDays(day), onTitle));
            Report($"  after {onTitle:0} s on the title", waits, DailyPlan.Slots[1].Side);
        }
        Console.WriteLine("endless, solve to next board on screen (ms)");
        foreach (int side in sides)
            foreach (var band in new[] { DifficultyBand.Relaxed, DifficultyBand.Expert })
                Report($"  {side}x{side} {band}, each board played 10 s", EndlessSolveToNext(side, band, boards: 3, playSeconds: 10), side);
    }

    private static void Report(string what, List<double> samples, int side)
    {
        var made = Making.Drain(side);
        Console.WriteLine(FormattableString.Invariant(
            $"{what}: median {Measure.Median(samples):0.0}, worst {samples.Max():0.0}, runs {samples.Count}; boards made in median {Measure.Median(made):0} ms, worst {made.DefaultIfEmpty(double.NaN).Max():0}"));
    }

    private static readonly TimedMaker Making = new();

    private static HeadlessHost Open(string folder, DateOnly today) =>
        HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions
        {
            Ads = new HouseAdOptions { LoadDelay = TimeSpan.Zero },
            Today = () => today,
            BoardMaker = Making,
        }), folder);

    /// <summary>The game's own maker, timing each board it makes.</summary>
    private sealed class TimedMaker : IBoardMaker
    {
        private readonly GeneratedBoards _boards = new();
        private readonly List<(int Side, double Ms)> _times = [];

        public MadeBoard Make(BoardOrder order, CancellationToken cancel)
        {
            long start = Stopwatch.GetTimestamp();
            var board = _boards.Make(order, cancel);
            lock (_times)
                _times.Add((order.Side, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            return board;
        }

        /// <summary>The times of the boards of one side made since the last call; the others are dropped.</summary>
        public List<double> Drain(int side)
        {
            lock (_times)
            {
                var ofSide = _times.Where(t => t.Side == side).Select(t => t.Ms).ToList();
                _times.Clear();
                return ofSide;
            }
        }
    }

    private static double DailyTapToBoard(DateOnly today, double secondsOnTitle)
    {
        var folder = Directory.CreateTempSubdirectory("zentorique-bench-daily-").FullName;
        try
        {
            using var host = Open(folder, today);
            Paced(host, secondsOnTitle);
            host.Tap("DailyButton");
            long tapped = Stopwatch.GetTimestamp();
            host.Tap("DailyBoard1");
            StepUntilShown(host);
            return Stopwatch.GetElapsedTime(tapped).TotalMilliseconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<double> EndlessSolveToNext(int side, DifficultyBand band, int boards, double playSeconds)
    {
        var folder = Directory.CreateTempSubdirectory("zentorique-bench-endless-").FullName;
        var waits = new List<double>();
        try
        {
            using var host = Open(folder, new DateOnly(2027, 1, 1));
            var modes = ModeBoards.control!;
            modes.EndlessSide = side;
            modes.EndlessBand = band;
            host.Tap("EndlessButton");
            host.Tap("EndlessPlayButton");
            StepUntilShown(host);
            for (int i = 0; i < boards; i++)
            {
                Paced(host, playSeconds);
                SolveByHints(host);
                long solved = Stopwatch.GetTimestamp();
                StepUntilShown(host);
                waits.Add(Stopwatch.GetElapsedTime(solved).TotalMilliseconds);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return waits;
    }

    // Every line drawn from the solution, one a frame, ending in the frame that solves the board.
    private static void SolveByHints(HeadlessHost host)
    {
        var board = ModeControl.control!;
        var before = board.Play;
        Zentorique.Store.Settings.control!.hints = 1_000;
        while (ModeControl.control?.Play == before && !board.isStop)
        {
            board.Hint();
            host.Step();
        }
    }

    private static void StepUntilShown(HeadlessHost host)
    {
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromMinutes(5))
        {
            host.Step();
            if (ModeControl.control is { } board && board.GameData.Length > 0 && board.Waitingtext.text.Length == 0)
                return;
            Thread.Sleep(Frame);
        }
        throw new TimeoutException("the board never came");
    }

    private static void Paced(HeadlessHost host, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(Frame);
        }
    }
}
