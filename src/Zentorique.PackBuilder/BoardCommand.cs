/*
 * Serves the board command and returns its exit code. A lone --help or -h prints the usage and
 * gives 0, while arguments that BoardOptions.Parse refuses put its message on the error writer and
 * give 2. Otherwise each board is made from the next seed up and written through Line before the
 * next is begun.
 */
using System.Globalization;
using Zentorique.PackSolver.Boards;

namespace Zentorique.PackBuilder;

/// <summary>Makes boards on request and prints each as its level line followed by its rating.</summary>
internal static class BoardCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args is ["--help" or "-h"])
        {
            output.WriteLine(BoardOptions.Usage);
            return 0;
        }
        var (options, problem) = BoardOptions.Parse(args);
        if (options == null)
        {
            error.WriteLine($"Zentorique.PackBuilder: {problem}");
            return 2;
        }
        // The sum cannot wrap: Parse has already refused a seed whose last board would pass
        // ulong.MaxValue.
        for (int i = 0; i < options.Count; i++)
            output.WriteLine(Line(BoardGenerator.Make(options.Side, options.Band, options.Seed + (ulong)i)));
        return 0;
    }

    public static string Line(GeneratedBoard board) => string.Create(CultureInfo.InvariantCulture,
        $"{board.Level} {board.Side}x{board.Side} pairs {board.Pairs} band {board.Band.ToString().ToLowerInvariant()} score {board.Score} hardest {board.Hardest} seed {board.Seed}");
}
