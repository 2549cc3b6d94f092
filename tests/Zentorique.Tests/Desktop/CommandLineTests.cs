/*
 * Runs the built desktop program as a separate process and judges it from outside, by its exit
 * code, its printed text and the files it leaves. The tests expect 2 for a refused command line, 1
 * for a script that failed, and 0 for help or a script that ran through. Scripts, data and
 * screenshots are kept in a temporary folder that Dispose deletes.
 */
namespace Zentorique.Tests.Desktop;

/// <summary>The built program started with command lines a user gets wrong: one message on standard error each, and the exit code.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The output is standard output followed by standard error. A program still running after 60
    /// seconds is killed and gives exit code -1, which no test here accepts.
    /// </summary>
    private (int Exit, string Output) Run(params string[] args) =>
        BuiltProgram.Run(BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", args), TimeSpan.FromSeconds(60));

    [Theory]
    [InlineData("data folder is a file", "the data folder \"{0}/file\" is a file, not a folder")]
    [InlineData("script is a folder", "the script \"{0}\" is a folder, not a file (try --help)")]
    [InlineData("window too narrow", "--width wants a whole number from 180 to 3840, not \"100\" (try --help)")]
    [InlineData("window too large", "--height wants a whole number from 320 to 3840, not \"16384\" (try --help)")]
    [InlineData("pack missing", "--pack: there is no pack file {0}/none.txt")]
    [InlineData("pack without levels", "--pack: file holds no \"Level N :\" header, so no level")]
    public void ABadCommandLineIsRefusedBeforeAnyWindowOpens(string mistake, string message)
    {
        // This one file serves two rows: as a data folder that is not a folder, and as a pack
        // whose text has no level header.
        string file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "not a folder");
        // The last arm also catches any unknown name, so a new row needs its own arm or it runs as
        // "window too large".
        string[] args = mistake switch
        {
            "data folder is a file" => ["--data-dir", file],
            "script is a folder" => ["--data-dir", Path.Combine(_folder, "data"), "--script", _folder],
            "window too narrow" => ["--width", "100"],
            "pack missing" => ["--data-dir", Path.Combine(_folder, "data"), "--pack", Path.Combine(_folder, "none.txt")],
            "pack without levels" => ["--data-dir", Path.Combine(_folder, "data"), "--pack", file],
            _ => ["--height", "16384"],
        };

        var (exit, output) = Run(args);

        Assert.Equal(2, exit);
        // The {0} in a row's message becomes the temporary folder. Equality over both streams, not
        // Contains, means that any further line printed would fail the test.
        Assert.Equal("ZentoriqueGame: " + string.Format(message, _folder), output.Trim());
    }

    [Fact]
    public void HelpDescribesTheScriptCommandsTheSeedAndTheAdVariables()
    {
        var (exit, output) = Run("--help");

        Assert.Equal(0, exit);
        foreach (var word in new[] { "drag C1 C2", "screenshot PATH", "waitsec S", "tap NAME", "--seed N", "ZENTORIQUE_ADS_FAIL", "ZENTORIQUE_ADS_LOAD_DELAY_MS", "ZENTORIQUE_ADS_VIDEO_SECONDS" })
            Assert.Contains(word, output);
    }

    /// <summary>A screenshot into a folder's name fails the script; raylib's own complaint goes to standard error too.</summary>
    [WindowFact]
    public void AScreenshotThatCannotBeWrittenFailsTheScript()
    {
        // A folder already has the screenshot's name, so the file cannot be written there.
        string taken = Path.Combine(_folder, "taken.png");
        Directory.CreateDirectory(taken);
        string script = Path.Combine(_folder, "shot.txt");
        File.WriteAllLines(script, ["wait 2", $"screenshot {taken}", "wait 2", "quit"]);
        var start = BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--log", "--data-dir", Path.Combine(_folder, "data"), "--script", script]);
        start.Environment["ZENTORIQUE_ADS_LOAD_DELAY_MS"] = "0";

        // Started directly and not through Run, which joins the two streams: this test must tell
        // which of them raylib's message went to.
        using var process = System.Diagnostics.Process.Start(start)!;
        // Standard output is drained in the background while standard error is read to its end;
        // otherwise a full pipe could block the program and the test with it.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));

        Assert.Equal(1, process.ExitCode);
        Assert.Contains($"Screenshot not saved: \"{taken}\"", errors);
        Assert.Contains("raylib: ", errors);
        Assert.DoesNotContain("raylib", output.Result);
        Assert.DoesNotContain("FILEIO", output.Result);
    }

    [WindowFact]
    public void AScreenshotIntoAMissingFolderFailsTheScriptAndMakesNoFolder()
    {
        string missing = Path.Combine(_folder, "no", "such");
        string script = Path.Combine(_folder, "shot.txt");
        File.WriteAllLines(script, ["wait 2", $"screenshot {Path.Combine(missing, "shot.png")}", "wait 2", "quit"]);

        var (exit, output) = Run("--data-dir", Path.Combine(_folder, "data"), "--script", script);

        Assert.Equal(1, exit);
        Assert.Contains("Screenshot not saved:", output);
        Assert.Contains("no such folder", output);
        // Checks the topmost missing folder, so creating even part of the path no/such would fail.
        Assert.False(Directory.Exists(Path.Combine(_folder, "no")));
    }

    [WindowFact]
    public void AScriptCannotResizeTheWindowBeyondItsLimits()
    {
        string shot = Path.Combine(_folder, "huge.png");
        string script = Path.Combine(_folder, "resize.txt");
        // 16384 is above the limit of 3840 in both directions, and the wait stands between the
        // resize and the screenshot.
        File.WriteAllLines(script, ["resize 16384 16384", "wait 3", $"screenshot {shot}", "quit"]);

        var (exit, output) = Run("--data-dir", Path.Combine(_folder, "data"), "--script", script);

        // Carries the program's output in the failure message, since the exit code alone would not
        // tell what went wrong.
        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var png = PngImage.Load(shot);
        // The size is read from the saved image, and both ends of the range are allowed. The lower
        // bounds, 180 and 320, are those the command line names in its refusals.
        Assert.InRange(png.Width, 180, Zentorique.Desktop.DesktopOptions.MaximumWidth);
        Assert.InRange(png.Height, 320, Zentorique.Desktop.DesktopOptions.MaximumHeight);
    }
}
