/*
 * Checks where log lines end up and what the log file holds. One test runs the built program twice
 * on the same folder, without and then with --log, and compares its output with the file; the
 * others open GameLog in process over something already lying at the file's path.
 */
using Zentorique.Desktop;

namespace Zentorique.Tests.Desktop;

public sealed class QuietConsoleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-log-").FullName;
    private string Data => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_player_sees_no_log_lines_they_go_to_the_log_file_and_with_log_to_standard_output_too()
    {
        string script = Path.Combine(_folder, "menu.txt");
        File.WriteAllLines(script, ["wait 3", "tap SettingsButton", "tap TypeSetting2", "tap SettingsDone", "wait 2", "quit"]);
        // Fragments, not whole lines: the second stops at the bracket, so the colour's values
        // don't matter.
        string[] expected = ["admob inited -------------", "Camera Background Color:RGBA(", "Dot Type:2"];

        var (quietExit, quiet) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--data-dir", Data, "--script", script]), TimeSpan.FromSeconds(90));
        Assert.True(quietExit == 0, quiet);
        // Read before the second run, which replaces the file.
        var logged = File.ReadAllText(LogFile.PathIn(Data));
        Assert.All(expected, line => Assert.Contains(line, logged));
        Assert.All(expected, line => Assert.DoesNotContain(line, quiet));

        var (loudExit, loud) = BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--data-dir", Data, "--script", script]),
            TimeSpan.FromSeconds(90));
        Assert.True(loudExit == 0, loud);
        Assert.All(expected, line => Assert.Contains(line, loud));
        // The file holds the last run only.
        var again = File.ReadAllText(LogFile.PathIn(Data));
        // Both runs log this text, so a file that was appended to would match twice.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(again, "admob inited"));
    }

    [Fact]
    public void The_log_file_holds_this_runs_lines_and_is_cut_at_its_bound()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(LogFile.PathIn(Data), "a line of the run before\n");
        // The block disposes the log before the file is read back.
        using (var log = GameLog.Open(Data, toStandardOutput: false))
        {
            log.Info("Dot Type:3");
            log.Error("Save failed: disk full");
            // Each line is 62 to 66 bytes with its newline, about 1.3 million in all, which must
            // stay above LogFile.MaxBytes for the cut to happen.
            for (int i = 0; i < 20_000; i++)
                log.Info($"DrawLine: a line of about sixty characters to fill the file {i}");
        }

        var text = File.ReadAllText(LogFile.PathIn(Data));
        Assert.StartsWith("Dot Type:3\nError: Save failed: disk full\n", text);
        Assert.EndsWith(LogFile.CutLine + "\n", text);
        // The cut line counts towards the bound, and the file must stop within 200 bytes of it.
        Assert.InRange(new FileInfo(LogFile.PathIn(Data)).Length, LogFile.MaxBytes - 200, LogFile.MaxBytes);
        Assert.DoesNotContain("run before", text);
    }

    [Fact]
    public void A_link_in_the_log_files_place_is_replaced_not_written_through()
    {
        Directory.CreateDirectory(Data);
        string elsewhere = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(elsewhere, "keep me");
        File.CreateSymbolicLink(LogFile.PathIn(Data), elsewhere);

        using (var log = GameLog.Open(Data, toStandardOutput: false))
            log.Info("Sound On:True");

        // Had the log been written through the link, this text would have changed.
        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        Assert.Equal("Sound On:True\n", File.ReadAllText(LogFile.PathIn(Data)));
    }
}
