using Zentorique.Store;
using Zentorique.Tests.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Desktop;

/// <summary>The real program's saves: the last one reaches the disk before it exits, and a second game never writes.</summary>
public sealed class DesktopSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string Data => Path.Combine(_folder.Path, "data");
    private string SavePath => Path.Combine(Data, Settings.SaveFileName);

    public void Dispose() => _folder.Dispose();

    // Spends a hint and quits at once: the save of the hint is still with the writer thread then.
    private (int Exit, string Output) SpendAHintAndQuit()
    {
        string script = _folder.File("hint.txt");
        File.WriteAllLines(script, ["wait 5", "tap HintButton", "wait 2", "tap UseHintButton", "quit"]);
        return BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame", ["--log", "--size", "5", "--level", "1", "--data-dir", Data, "--script", script]),
            TimeSpan.FromSeconds(90));
    }

    private int SavedHints() => LinkDataSamples.Read(File.ReadAllBytes(SavePath)).hints;

    [WindowFact]
    public void Quitting_right_after_a_save_waits_for_it()
    {
        var (exit, output) = SpendAHintAndQuit();

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Equal(4, SavedHints());
    }

    [WindowFact]
    public void A_second_program_on_a_folder_in_use_says_so_and_writes_nothing()
    {
        using var first = GameHost.Open(5, 1, dataFolder: Data);
        var before = File.ReadAllBytes(SavePath);

        var (exit, output) = SpendAHintAndQuit();

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("already running", output);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(5, SavedHints());
    }
}
