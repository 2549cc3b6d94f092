using System.Diagnostics;
using System.Globalization;
using Zentorique.PackSolver;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Bench;

/// <summary>
/// Generated boards per side, on one core: the time to make a rated board (bands in turn) and to prove a
/// made board unique again, as medians and 99th percentiles, and with two boards a band or more each
/// band's median and worst; every board is checked by the solver and the pack checks on the way.
/// Arguments: boards per side, then the sides (default 5..15). Without a count, a thousand boards of
/// each side up to 9, twenty up to 12 and four above, as a large board takes seconds to make.
/// </summary>
public static class BoardsBench
{
    public static void Run(string[] args)
    {
        int? asked = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : null;
        int[] sides = args.Length > 1
            ? [.. args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture))]
            : [.. Enumerable.Range(BoardSides.Min, BoardSides.Max - BoardSides.Min + 1)];
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        var bands = Enum.GetValues<DifficultyBand>();
        BoardGenerator.Make(7, DifficultyBand.Hard, 0); // compiled before anything is timed

        Console.WriteLine("one core, bands in turn (ms)");
        Console.WriteLine("side | boards | make median | make p99 | proof median | proof p99 | off band");
        foreach (int side in sides)
        {
            int count = asked ?? side switch { <= 9 => 1000, <= 12 => 20, _ => 4 };
            var make = new List<double>(count);
            var byBand = bands.ToDictionary(b => b, _ => new List<double>());
            var proof = new List<double>(count);
            int offBand = 0;
            var solver = new PathSolver(side, lookAhead: true);
            for (int i = 0; i < count; i++)
            {
                var band = bands[i % bands.Length];
                GeneratedBoard board = null!;
                make.Add(Measure.Microseconds(() => board = BoardGenerator.Make(side, band, (ulong)i)) / 1000);
                byBand[band].Add(make[^1]);
                SolveResult result = null!;
                proof.Add(Measure.Microseconds(() => result = solver.Run(board.Puzzle)) / 1000);
                if (!result.IsUnique || result.Found[0] != board.Level || SolvedLevelCheck.FindFault(board.Level) is not null)
                    throw new InvalidOperationException($"generated board fails its checks: {board.Level}");
                if (board.Band != band)
                    offBand++;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{side,4} | {count,6} | {Measure.Median(make),11:F1} | {Measure.Percentile(make, 0.99),8:F1} | {Measure.Median(proof),12:F2} | {Measure.Percentile(proof, 0.99),9:F2} | {offBand}"));
            if (count >= 2 * bands.Length)
                Console.WriteLine("       make median / worst by band: " + string.Join(", ", bands.Select(b => string.Create(CultureInfo.InvariantCulture,
                    $"{b} {Measure.Median(byBand[b]):F0} / {byBand[b].Max():F0}"))));
        }
    }
}
