/*
 * Runs the board command in process, with string writers for its output and error streams, and
 * checks the exit code and the text. Refused arguments must leave the output empty, and accepted
 * ones must print one line per board.
 */
using Zentorique.PackBuilder;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Tests.Packs;

public class BoardCommandTests
{
    /// <summary>
    /// The first row lacks a size, and sides 4 and 16 lie just outside 5 to 15. Band "2" must be
    /// refused although enum parsing would take a number. The long seed is the largest ulong, so a
    /// second board would have no next seed.
    /// </summary>
    [Theory]
    [InlineData("--band", "hard")]
    [InlineData("--size", "4")]
    [InlineData("--size", "16")]
    [InlineData("--size", "ten")]
    [InlineData("--size", "7", "--band", "impossible")]
    [InlineData("--size", "7", "--band", "2")]
    [InlineData("--size", "7", "--seed", "-1")]
    [InlineData("--size", "7", "--count", "0")]
    [InlineData("--size", "7", "--count", "100001")]
    [InlineData("--size", "7", "--seed", "18446744073709551615", "--count", "2")]
    [InlineData("--size")]
    [InlineData("--size", "7", "--side", "7")]
    public void Bad_arguments_get_one_line_and_exit_2(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = BoardCommand.Run(args, output, error);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Each_line_is_a_board_from_the_next_seed_with_its_rating()
    {
        var output = new StringWriter();

        int code = BoardCommand.Run(["--size", "6", "--band", "Tricky", "--seed", "10", "--count", "3"], output, TextWriter.Null);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        for (int i = 0; i < 3; i++)
        {
            var board = BoardGenerator.Make(6, DifficultyBand.Tricky, 10 + (ulong)i);
            // Both sides of this comparison come from Line, so the literal checks after it are
            // what pin the format, including "Tricky" printed in lower case.
            Assert.Equal(BoardCommand.Line(board), lines[i]);
            Assert.StartsWith(board.Level + " 6x6 pairs ", lines[i]);
            Assert.Contains($" band tricky score {board.Score} hardest {board.Hardest} seed {10 + i}", lines[i]);
        }
    }
}
