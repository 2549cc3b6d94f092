/*
 * Covers the authoring tools at three levels. Parsing is tested on DesktopOptions alone, with
 * accepted argument lists and the messages of rejected ones. Opening a tool scene is tested in
 * process on a headless host. The modifier is run as the built program, in a temporary data folder
 * deleted afterwards, to check its exit code, log and output file. The text of the generator's
 * progress line is checked separately.
 */
using Zentorique.Desktop;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tools;

namespace Zentorique.Tests.Desktop;

/// <summary>The authoring tools from the command line: --tool, --generate, --headless.</summary>
public class ToolCommandLineTests
{
    /// <summary>
    /// Whole option objects are compared, so each row also checks that the options it does not name
    /// keep their defaults. The third row puts --headless before --tool to show that order does not
    /// matter, and the last takes level 300, which is above the limit of 120 that holds without
    /// --pack.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { ["--tool", "generator"], new DesktopOptions { Tool = "generator" } },
        { ["--tool", "generator", "--generate", "--headless"], new DesktopOptions { Tool = "generator", Generate = true, Headless = true } },
        { ["--headless", "--tool", "modifier"], new DesktopOptions { Tool = "modifier", Headless = true } },
        { ["--tool", "generator", "--good-only"], new DesktopOptions { Tool = "generator", GoodOnly = true } },
        { ["--tool", "modifier", "--size", "7"], new DesktopOptions { Tool = "modifier", Size = 7 } },
        { ["--tool", "tester", "--level", "300", "--pack", "/packs/Mine.txt"], new DesktopOptions { Tool = "tester", Level = 300, Pack = "/packs/Mine.txt" } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepted_command_lines(string[] args, DesktopOptions expected) =>
        Assert.Equal(expected, DesktopOptions.Parse(args));

    /// <summary>
    /// The last row is one past the limit of 120. Other rows pair a valid option with a missing or
    /// wrong tool.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--tool", "solver" }, "no tool named \"solver\"")]
    [InlineData(new[] { "--tool" }, "--tool needs a value")]
    [InlineData(new[] { "--generate" }, "--generate needs --tool generator")]
    [InlineData(new[] { "--tool", "modifier", "--generate" }, "--generate needs --tool generator")]
    [InlineData(new[] { "--headless" }, "--headless needs a tool that runs on its own")]
    [InlineData(new[] { "--good-only" }, "--good-only needs --tool generator")]
    [InlineData(new[] { "--tool", "modifier", "--pack", "/p.txt" }, "--pack goes with the game, --tool tester or the editors")]
    [InlineData(new[] { "--level", "121" }, "--level wants a whole number from 1 to 120 without --pack")]
    public void Rejected_command_lines_say_why(string[] args, string message)
    {
        // Assert.Throws wants exactly this exception type, not a derived one. Only the start of
        // the message is compared, so further help may follow it.
        var error = Assert.Throws<DesktopOptionsException>(() => DesktopOptions.Parse(args));

        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void The_help_lists_every_tool()
    {
        Assert.Contains("--tool NAME", DesktopOptions.Usage);
        // The space after the name stops a tool from passing because its name merely begins a
        // longer word.
        foreach (var tool in ToolScenes.All)
            Assert.Contains(tool.Tool + " ", DesktopOptions.Usage);
    }

    [Fact]
    public void A_tool_opens_as_the_first_scene_and_the_game_is_not_started()
    {
        // This runs inside the test process, so the world can be inspected directly after one
        // step.
        using var host = Zentorique.Headless.HeadlessHost.Start(
            ZentoriqueGame.Definition(new StartupOptions { Tool = "generator", Generate = true }));
        host.Step();

        Assert.Equal(GeneratorScene.Name, host.World.activeSceneName);
        Assert.True(host.World.Find(GeneratorScene.GeneratorName)!.GetComponent<AutoGenerateLevel>()!.IsGenerating);
        // No Settings object and no save file together show that the tool bypassed the game's own
        // start.
        Assert.Null(host.World.Single<Settings>());
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "ZentoriqueData0123.data")));
    }

    [Fact]
    public void The_modifier_runs_headless_to_its_end_in_the_data_folder()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-tool-").FullName;
        try
        {
            var (exit, output) = BuiltProgram.Run(
                BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--tool", "modifier", "--headless", "--data-dir", folder]),
                TimeSpan.FromSeconds(60));

            Assert.True(exit == 0, $"exit code {exit}:\n{output}");
            // The exit code alone would not show that the work was done, so the log line and the
            // start of the written file are checked too.
            Assert.Contains("Done!!", output);
            Assert.StartsWith("{10,", File.ReadAllText(Path.Combine(folder, "levelLines9x9.txt")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_headless_tool_that_logs_an_error_exits_with_1()
    {
        string folder = Directory.CreateTempSubdirectory("zentorique-tool-").FullName;
        try
        {
            // A directory that already has the output file's name makes the write fail, whatever
            // rights the user running the tests has.
            Directory.CreateDirectory(Path.Combine(folder, "levelLines9x9.txt"));

            var (exit, output) = BuiltProgram.Run(
                BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--tool", "modifier", "--headless", "--data-dir", folder]),
                TimeSpan.FromSeconds(60));

            Assert.True(exit == 1, $"exit code {exit}:\n{output}");
            Assert.Contains("Could not write", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// First row: 1,234,567 candidates in 10 seconds round to 123,457 a second, and a quarter done
    /// in 10 seconds leaves three quarters, or 30 seconds. The second row has zero time and zero
    /// progress, where dividing would give no usable number: the rate reads 0 and the time left is
    /// not known yet. The board count is printed without thousands separators.
    /// </summary>
    [Theory]
    [InlineData(12, 1_234_567L, 0.25, 10.0, "boards found 12, candidates judged 1,234,567, 123,457 candidates/s, 25.0% done, time left about 30s")]
    [InlineData(0, 0L, 0.0, 0.0, "boards found 0, candidates judged 0, 0 candidates/s, 0.0% done, time left not known yet")]
    [InlineData(5274, 572_075_892L, 1.0, 300.0, "boards found 5274, candidates judged 572,075,892, 1,906,920 candidates/s, 100.0% done, time left none")]
    public void The_progress_line(int boards, long judged, double progress, double seconds, string expected)
    {
        Assert.Equal(expected, GenerationProgress.Line(boards, judged, progress, TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// Minutes or seconds after a larger unit are padded to two digits: 185 is 3 minutes and 5
    /// seconds, so 3m05s. From an hour up the seconds are not shown.
    /// </summary>
    [Theory]
    [InlineData(42, "42s")]
    [InlineData(185, "3m05s")]
    [InlineData(3720, "1h02m")]
    public void Durations(int seconds, string expected) =>
        Assert.Equal(expected, GenerationProgress.Duration(TimeSpan.FromSeconds(seconds)));
}
