/*
 * Covers the pack builder from its options to the files on disk. Parsing yields either options or
 * a one-line error, the entry point turns such an error into an exit code, and PackRun builds
 * packs and writes them through PackFile. Tests that touch the disk use a temporary folder with a
 * random name, so that runs do not disturb one another.
 */
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.PackBuilder;
using Zentorique.PackSolver;

namespace Zentorique.Tests.Packs;

public class PackBuilderTests
{
    /// <summary>
    /// 4 and 10 are refused as sides, and 0 and 121 as counts, while 120 is still accepted below.
    /// "--size" belongs to the board command and is unknown here.
    /// </summary>
    [Theory]
    [InlineData("--side", "4")]
    [InlineData("--side", "10")]
    [InlineData("--side", "seven")]
    [InlineData("--count", "0")]
    [InlineData("--count", "121")]
    [InlineData("--count", "-3")]
    [InlineData("--seed", "x")]
    [InlineData("--seed")]
    [InlineData("--out")]
    [InlineData("--size", "5")]
    public void Bad_options_are_refused_with_one_line(params string[] args)
    {
        var (options, error) = BuilderOptions.Parse(args);

        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Good_options_are_read()
    {
        var (options, error) = BuilderOptions.Parse(["--seed", "9", "--side", "6", "--count", "120", "--out", "x"]);

        Assert.Null(error);
        Assert.Equal(new BuilderOptions(9, 6, 120, "x", false), options);
        Assert.Equal(BuilderOptions.DefaultSeed, BuilderOptions.Parse([]).Options?.Seed);
    }

    [Fact]
    public void The_program_exits_non_zero_on_a_bad_option_and_writes_nothing()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zq-packs-" + Guid.NewGuid().ToString("N"));
        var entry = typeof(BuilderOptions).Assembly.EntryPoint!;

        // Invoke spreads its array over the parameters, so the argument strings need an outer
        // array to arrive as the single args parameter.
        object? code = entry.Invoke(null, [new[] { "--side", "12", "--out", dir }]);

        Assert.Equal(2, code);
        Assert.False(Directory.Exists(dir));
    }

    [Fact]
    public void A_small_run_writes_only_whole_packs_and_the_same_seed_gives_the_same_text()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zq-packs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new BuilderOptions(5, 6, 12, dir, false);
            var report = new StringWriter();
            PackRun.Run(options, dir, report);
            string first = File.ReadAllText(Path.Combine(dir, "ZentoriqueLevels6x6.txt"));
            // The second run writes over the first file in the same folder, so this also covers
            // replacing an existing pack.
            PackRun.Run(options, dir, new StringWriter());

            // Exactly one file may remain, which also shows that no temporary file is left behind.
            Assert.Equal(["ZentoriqueLevels6x6.txt"], Directory.GetFiles(dir).Select(Path.GetFileName));
            Assert.Equal(first, File.ReadAllText(Path.Combine(dir, "ZentoriqueLevels6x6.txt")));
            var lines = LevelPack.SplitLines(first);
            Assert.Equal(3 * 12 + 1, lines.Length);
            for (int n = 1; n <= 12; n++)
            {
                // Level n has its cells at index 3n - 2: 1 for the first level, 34 for the
                // twelfth.
                Assert.True(PathSolver.Solve(lines[3 * n - 2]).IsUnique);
                Assert.Contains($"Level {n}: 6x6, pairs {LevelLines.Pairs(6, n)}, difficulty ", report.ToString());
            }
            // The run above used seed 5, so seed 6 with the same side and count must give another
            // text.
            Assert.NotEqual(first, PackText.SingleLine(PlayPack.Build(6, 12, seed: 6)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_pack_that_cannot_be_written_whole_leaves_the_old_one_untouched()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zq-packs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            PackFile.Write(dir, "LinkLevels", "old\n");
            // Something in the way of the temporary file makes the write fail before the rename.
            Directory.CreateDirectory(Path.Combine(dir, "LinkLevels.txt.tmp"));

            var error = Record.Exception(() => PackFile.Write(dir, "LinkLevels", "new\n"));
            // Which of the two exceptions a blocking directory causes depends on the platform, so
            // both are accepted.
            Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());
            Assert.Equal("old\n", File.ReadAllText(Path.Combine(dir, "LinkLevels.txt")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
