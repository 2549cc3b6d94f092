/*
 * Solves a 5x5 level in a scripted run of the real program, sends the process a Unix signal, then
 * checks its exit code and its save file. The script's screenshot is the handshake: the test polls
 * for that file before it calls kill, so the signal arrives after the solve. The long wait that
 * ends the script keeps the program running until then.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zentorique.Core;
using Zentorique.PackBuilder;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Tests.Store;

namespace Zentorique.Tests.Desktop;

/// <summary>A signal ends the real program as its close button does: the last save is on disk, the exit code is the usual one.</summary>
public sealed class SignalTests : IDisposable
{
    /// <summary>
    /// Side is tied to the 5x5 field read in the last assertion, so the two change together; Level
    /// counts from 1.
    /// </summary>
    private const int Side = 5, Level = 1;
    private readonly TempFolder _folder = new();
    private string Data => Path.Combine(_folder.Path, "data");

    public void Dispose() => _folder.Dispose();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// The expected code is 128 plus the signal number, as shells report it: 128 + 15 = 143.
    /// </summary>
    [WindowTheory]
    [InlineData(15, 143)] // SIGTERM
    [InlineData(2, 130)] // SIGINT
    [InlineData(1, 129)] // SIGHUP
    public void A_signal_right_after_a_solve_leaves_the_solve_saved(int signal, int exitCode)
    {
        string solution = LevelPack.FindLevelString(LevelPack.SplitLines(new EmbeddedTextResources().Load(LevelPack.ResourceName(Side))!), Level)!;
        string solved = _folder.File("solved.png"), script = _folder.File("solve.txt");
        File.WriteAllLines(script,
        [
            "wait 5",
            .. LinePaths.Of(solution).Values.Select(line => $"drag {string.Join(' ', line)}"),
            $"screenshot {solved}",
            "waitsec 120",
        ]);

        using var game = Process.Start(BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
            ["--size", $"{Side}", "--level", $"{Level}", "--data-dir", Data, "--script", script]))!;
        // Both pipes are drained while the game runs, since a full one would block it.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The screenshot after the last line is the sign that the solve has been handed to the writer.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(90);
            while (!File.Exists(solved) && !game.HasExited && DateTime.UtcNow < deadline)
                Thread.Sleep(10);
            Assert.True(File.Exists(solved), "the level was not solved");
            Assert.Equal(0, kill(game.Id, signal));

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end on the signal");
            Assert.True(game.ExitCode == exitCode, $"exit code {game.ExitCode}:\n{output.Result}{errors.Result}");
        }
        finally
        {
            // A failed assertion can leave the game running, so it is killed here.
            if (!game.HasExited)
                game.Kill();
        }
        var saved = LinkDataSamples.Read(File.ReadAllBytes(Path.Combine(Data, Settings.SaveFileName)));
        // Each line was drawn with one drag, so the best move count equals the number of lines.
        Assert.Equal(LinePaths.Of(solution).Count, saved.levelBestMoves5x5[Level - 1]);
    }
}
