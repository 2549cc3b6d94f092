namespace Zentorique.Tests.Desktop;

/// <summary>The program in a window, driven by a script on the fixed time step, in a folder of its own.</summary>
public abstract class ScriptedWindowRun : IDisposable
{
    protected readonly string _folder = Directory.CreateTempSubdirectory("zentorique-window-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>Runs the program to the script's end; runs of different names may go at once, each with its own data folder.</summary>
    protected (int Exit, string Output) Run(string[] options, IEnumerable<string> script, string run = "run")
    {
        string path = Path.Combine(_folder, run + ".txt");
        File.WriteAllLines(path, script);
        return BuiltProgram.Run(
            BuiltProgram.Start("src/Zentorique.Desktop", "ZentoriqueGame",
                [.. options, "--data-dir", Path.Combine(_folder, run + "-data"), "--script", path, "--fixed-step"]),
            TimeSpan.FromSeconds(90));
    }
}
