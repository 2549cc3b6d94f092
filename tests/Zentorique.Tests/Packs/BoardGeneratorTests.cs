using System.Diagnostics;
using Zentorique.PackBuilder;
using Zentorique.PackSolver;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Tests.Packs;

public class BoardGeneratorTests
{
    /// <summary>Each column one colour, endpoints top and bottom: every line must cross each row once, so straight.</summary>
    private static string Columns(int side) =>
        new string([.. Enumerable.Range(0, side).Select(c => (char)('A' + c))])
        + new string('#', side * (side - 2))
        + new string([.. Enumerable.Range(0, side).Select(c => (char)('A' + c))]);

    /// <summary>The column board with the first two bottom endpoints swapped: those two lines would cross.</summary>
    private static string SwappedColumns(int side)
    {
        var cells = Columns(side).ToCharArray();
        int bottom = cells.Length - side;
        (cells[bottom], cells[bottom + 1]) = (cells[bottom + 1], cells[bottom]);
        return new string(cells);
    }

    /// <summary>
    /// Straight row pairs everywhere but a 3x3 corner whose one pair sits on two corners of the same
    /// side: that corner fills at least two ways.
    /// </summary>
    private static string TwoWayCorner(int side)
    {
        var cells = Enumerable.Repeat('#', side * side).ToArray();
        char next = 'A';
        cells[0] = cells[2] = next++;
        for (int r = 0; r < side; r++)
        {
            int from = r < 3 ? 3 : 0;
            cells[r * side + from] = cells[r * side + side - 1] = next++;
        }
        return new string(cells);
    }

    public static TheoryData<string, int, int> KnownCounts() => new()
    {
        { "A#A######", 3, 2 },
        { SwappedColumns(6), 6, 0 },
        { Columns(7), 7, 1 },
        { SwappedColumns(10), 10, 0 },
        { Columns(10), 10, 1 },
        { TwoWayCorner(10), 10, 2 },
        { SwappedColumns(15), 15, 0 },
        { Columns(15), 15, 1 },
        { TwoWayCorner(15), 15, 2 },
    };

    [Theory]
    [MemberData(nameof(KnownCounts))]
    public void Both_searches_count_known_boards_of_any_side_up_to_two(string board, int side, int solutions)
    {
        foreach (bool lookAhead in new[] { false, true })
        {
            var result = new PathSolver(side, lookAhead).Run(board, limit: 2);

            Assert.True(result.Complete);
            Assert.Equal(solutions, result.Solutions);
            foreach (string found in result.Found)
                Assert.Equal(board.Where(char.IsAsciiLetterUpper), found.Where(char.IsAsciiLetterUpper));
        }
    }

    public static TheoryData<int, int> Samples() => new()
    {
        { 5, 40 }, { 6, 30 }, { 7, 30 }, { 8, 20 }, { 9, 12 }, { 10, 6 }, { 11, 4 }, { 12, 3 }, { 15, 4 },
    };

    private static readonly DifficultyBand[] Bands = Enum.GetValues<DifficultyBand>();

    private sealed record Sample(DifficultyBand Band, GeneratedBoard Board, SolveResult Proof);

    // Every side's samples are independent: all are made and proved side by side on first use, so a row
    // waits only for its own boards, not behind the rows before it.
    private static readonly Lazy<Dictionary<int, Task<Sample>[]>> Made = new(() =>
        Samples().Select(row => ((int)row[0], (int)row[1])).ToDictionary(row => row.Item1, row =>
            Enumerable.Range(0, row.Item2).Select(i => Task.Run(() =>
            {
                var band = Bands[i % Bands.Length];
                var board = BoardGenerator.Make(row.Item1, band, (ulong)i);
                // The plain search is slow on the largest boards; both searches count alike.
                return new Sample(band, board, new PathSolver(row.Item1, lookAhead: row.Item1 > 12).Run(board.Puzzle));
            })).ToArray()));

    /// <summary>A sample per side here; the benchmark checks a thousand boards of every side the same way.</summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void Generated_boards_are_unique_sound_and_in_their_band(int side, int count)
    {
        var made = Made.Value[side].Select(sample => sample.GetAwaiter().GetResult()).ToList();
        Assert.Equal(count, made.Count);
        foreach (var (band, board, proof) in made)
        {
            Assert.Equal(side * side, board.Level.Length);
            Assert.Null(SolvedLevelCheck.FindFault(board.Level));
            Assert.True(proof.IsUnique, board.Level);
            Assert.Equal(board.Level, Assert.Single(proof.Found));
            Assert.InRange(board.Pairs, BoardSides.FewestPairs(side), BoardSides.MostPairs(side));
            Assert.Equal(board.Pairs * 2, board.Level.Count(char.IsAsciiLetterUpper));
            Assert.Equal(BoardRating.BandOf(board.Hardest), board.Band);
            // Boards of 5x5 and 6x6 hardly ever need nested trials; every other band is met as asked.
            if (side > 6 || band != DifficultyBand.Expert)
                Assert.Equal(band, board.Band);
        }
    }

    [Theory]
    [InlineData(8, DifficultyBand.Hard, 41)]
    [InlineData(15, DifficultyBand.Tricky, 3)]   // climbs from a unique board
    public void The_same_arguments_give_the_same_board_and_other_seeds_other_boards(int side, DifficultyBand band, ulong seed)
    {
        var first = BoardGenerator.Make(side, band, seed);
        var again = BoardGenerator.Make(side, band, seed);
        var other = BoardGenerator.Make(side, band, seed + 1);

        Assert.Equal(first, again);
        Assert.NotEqual(first.Level, other.Level);
    }

    [Fact]
    public void Boards_made_on_many_threads_at_once_are_those_made_one_by_one()
    {
        var alone = Enumerable.Range(0, 16).Select(i => BoardGenerator.Make(7, DifficultyBand.Tricky, (ulong)i).Level).ToArray();
        var together = new string[16];

        Parallel.For(0, 16, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => together[i] = BoardGenerator.Make(7, DifficultyBand.Tricky, (ulong)i).Level);

        Assert.Equal(alone, together);
    }

    [Fact]
    public void Two_processes_on_different_core_counts_print_byte_identical_boards()
    {
        string[] args = ["board", "--size", "9", "--band", "hard", "--seed", "7", "--count", "3"];
        var expected = new StringWriter();
        Assert.Equal(0, BoardCommand.Run(args[1..], expected, TextWriter.Null));

        string one = RunBuilder(args, cores: 1);
        string many = RunBuilder(args, cores: 8);

        Assert.Equal(expected.ToString(), one);
        Assert.Equal(one, many);
        Assert.Equal(3, one.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void A_cancelled_request_stops()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => BoardGenerator.Make(12, DifficultyBand.Expert, 1, cancel.Token));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    public void Sides_outside_five_to_fifteen_are_refused(int side)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardGenerator.Make(side, DifficultyBand.Relaxed, 1));
    }

    private static string RunBuilder(string[] args, int cores)
    {
        string dll = typeof(BoardCommand).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        start.Environment["DOTNET_PROCESSOR_COUNT"] = cores.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output;
    }
}
