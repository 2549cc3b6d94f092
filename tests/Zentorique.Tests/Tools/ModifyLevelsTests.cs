/*
 * Tests the tool that counts the lines of a pack's levels and appends the counts to a text file as
 * one line. The scene tests open the modifier scene, whose first frame does the whole run, and
 * then read the output file, the log and the screen texts. The others call a bare ModifyLevels
 * with no scene and compare it with the time trial's transforms or with known results.
 */
using Zentorique.Levels;
using Zentorique.Scenes;
using Zentorique.Tests.Fixtures;
using Zentorique.TimeTrial;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public class ModifyLevelsTests
{
    private static string Output(Zentorique.Headless.HeadlessHost host) =>
        File.ReadAllText(host.DataFolder + ModifyLevels.OutputFile);

    [Fact]
    public void The_line_for_the_shipped_9x9_pack_is_its_line_count_table()
    {
        using var host = HeadlessTool.Open(ModifierScene.Name);

        string line = Output(host);

        Assert.StartsWith("{10,", line);
        Assert.EndsWith(",}\n", line);
        // Each count brings its own comma, the last one too, so 120 commas stand for 120 levels
        // and the line ends in ",}".
        Assert.Equal(120, line.Count(ch => ch == ','));
        Assert.Equal("{" + string.Concat(LevelLines.For(9).Select(n => n + ",")) + "}\n", line);
        Assert.Equal(["Done!!"], host.Log.Texts);
    }

    [Fact]
    public void Every_run_appends_one_more_line()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-mod-").FullName;
        try
        {
            File.WriteAllText(folder + ModifyLevels.OutputFile, "earlier\n");
            // Opening the scene already runs the tool, so the body stays empty. The first host is
            // disposed before the second opens on the same folder.
            using (HeadlessTool.Open(ModifierScene.Name, folder)) { }
            using (var second = HeadlessTool.Open(ModifierScene.Name, folder))
            {
                var lines = Output(second).Split('\n');
                // Four pieces: the earlier line, one line for each run, and the empty piece after
                // the last line feed.
                Assert.Equal(4, lines.Length);
                Assert.Equal("earlier", lines[0]);
                Assert.Equal(lines[1], lines[2]);
                Assert.Equal("", lines[3]);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// In the first pack, level 1 reads well with nine cells, so the gap at level 2 is the first
    /// problem. In the second, AAB# has two A but one B. In the third, five cells make no square.
    /// </summary>
    [Theory]
    [InlineData("Level 1 :\nAABBCCaa#\n\nLevel 3 :\nABab\n\nLevel 120 :", "Level 2 of ZentoriqueLevels9x9 is missing")]
    [InlineData("Level 1 :\nAAB#\n\n", "Level 1 of ZentoriqueLevels9x9 cannot be read: colour B: 1 endpoints")]
    [InlineData("Level 1 :\nAABBx\n\n", "Level 1 of ZentoriqueLevels9x9 cannot be read: 5 cells: not square")]
    public void A_level_it_cannot_find_or_read_is_named_and_fails_the_run(string pack, string named)
    {
        using var host = HeadlessTool.Open(ModifierScene.Name,
            resources: new FixtureTexts(new() { [ModifyLevels.CountedPack] = pack }));

        // The packs lack further levels as well, so only the first error is compared with the
        // expected text.
        Assert.StartsWith(named, host.Log.Errors.First());
        Assert.Contains(host.Log.Errors, e => e.StartsWith("Nothing written", StringComparison.Ordinal));
        Assert.DoesNotContain("Done!!", host.Log.Texts);
        // One unreadable level stops the whole line from being written. A partial line would shift
        // the counts of the levels after it.
        Assert.False(File.Exists(host.DataFolder + ModifyLevels.OutputFile));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void Another_side_counts_its_own_pack_into_its_own_file(int side)
    {
        var host = new Zentorique.Headless.HeadlessHost(GameScenes.Catalog());
        using (host)
        {
            // The side travels in StartupOptions, so the scene is opened through ToolScenes and
            // not HeadlessTool.Open. That call runs no frame, hence the Step before the file is
            // read.
            ToolScenes.Open(host.World, "modifier", new StartupOptions { ModifierSize = side });
            host.Step();

            string line = File.ReadAllText(host.DataFolder + $"/levelLines{side}x{side}.txt");
            Assert.Equal("{" + string.Concat(LevelLines.For(side).Select(n => n + ",")) + "}\n", line);
            Assert.False(File.Exists(host.DataFolder + ModifyLevels.OutputFile));
            Assert.Equal($"line counts of ZentoriqueLevels{side}x{side}", Text(host, "SubtitleText"));
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_Done_is_not_logged()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-mod-").FullName;
        try
        {
            // A folder where the file should be: the append fails.
            Directory.CreateDirectory(folder + ModifyLevels.OutputFile);
            using var host = HeadlessTool.Open(ModifierScene.Name, folder);

            Assert.DoesNotContain("Done!!", host.Log.Texts);
            Assert.Contains(host.Log.Errors, e => e.Contains("levelLines9x9.txt", StringComparison.Ordinal));
            // The failure has to show on the screen as well as in the log, and the log error has
            // to name the file.
            Assert.Contains("Nothing written", Text(host, "StateText"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Upper-case letters are counted whatever their colour, then halved and rounded down: 17 give
    /// 8, the single A of "Aa#" gives 0, and the four different letters of XYZQ give 2.
    /// </summary>
    [Theory]
    [InlineData("AAAAAAAAAAAAAAAAA", 8)]
    [InlineData("", 0)]
    [InlineData("Aa#", 0)]
    [InlineData("AaBb##", 1)]
    // Any upper-case letter is an endpoint.
    [InlineData("XYZQ", 2)]
    public void Colour_numbers_are_half_the_endpoints(string level, int expected)
    {
        Assert.Equal(expected, new ModifyLevels().CheckColorNumbers(level));
    }

    /// <summary>
    /// The side is the square root of the length, rounded down. Ten cells therefore give side 3,
    /// and the tenth cell, J, is dropped. An empty level gives side 0 and no rows.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHI", "ABC\nDEF\nGHI\n", 3)]
    [InlineData("ABCDEFGHIJ", "ABC\nDEF\nGHI\n", 3)]
    [InlineData("A", "A\n", 1)]
    [InlineData("", "", 0)]
    public void splitByLine_lays_the_level_out_in_rows(string level, string expected, int side)
    {
        var modifier = new ModifyLevels();

        Assert.Equal(expected, modifier.splitByLine(level));
        Assert.Equal(side, modifier.Dimension);
        // The expected text ends in a line feed, so the empty piece after it is removed before the
        // rows are compared.
        Assert.Equal(expected.Split('\n', StringSplitOptions.RemoveEmptyEntries), modifier.currentLeveldatabyline);
    }

    [Fact]
    public void The_transforms_are_the_time_trials_and_keep_the_rows_they_cut()
    {
        var modifier = new ModifyLevels();
        const string level = "ABCDEFGHI";
        string[] rows = ["ABC", "DEF", "GHI"];

        Assert.Equal(LevelTransforms.FlipH(level), modifier.FlipH(level));
        // FlipH leaves the rows of the level as it was given, not the flipped ones, in
        // currentLeveldatabyline.
        Assert.Equal(rows, modifier.currentLeveldatabyline);
        Assert.Equal(LevelTransforms.FlipV(level), modifier.FlipV(level));
        Assert.Equal(LevelTransforms.RotateLeft(level), modifier.RotateLeft(level));
        Assert.Equal(LevelTransforms.RotateRight(level), modifier.RotateRight(level));
        Assert.Equal(LevelTransforms.reserveString(level), modifier.reserveString(level));
        // Ten cells are refused here, while splitByLine accepts the same length and drops the last
        // cell.
        Assert.Throws<ArgumentOutOfRangeException>(() => modifier.RotateLeft("ABCDEFGHIJ"));
    }

    [Fact]
    public void The_solvability_test_is_the_generators()
    {
        var modifier = new ModifyLevels();

        Assert.True(modifier.CheckIsGoodLevel("AaaBcCabcAaBcccC"));
        Assert.False(modifier.CheckIsGoodLevel("aaaBaAabaBbbaAbb"));
        // The counters describe the last level judged, not a sum over both calls: three traces
        // were started on the bad board and two of them reached their partner.
        Assert.Equal(3, modifier.UpperLetterCount);
        Assert.Equal(2, modifier.CompletedLineCount);
    }

    private static string Text(Zentorique.Headless.HeadlessHost host, string name) =>
        host.World.Find(name)!.GetComponent<Zentorique.Platform.Text>()!.text;
}
