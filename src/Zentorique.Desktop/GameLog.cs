using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// The engine's log: every line to the log file of this run in the data folder, errors to standard
/// error too, and information lines to standard output only when asked (<c>--log</c>), so the
/// console stays quiet for a player.
/// </summary>
public sealed class GameLog(LogFile? file, bool toStandardOutput) : ILog, IDisposable
{
    /// <summary>No file, information on standard output: for programs that drive the host themselves.</summary>
    public static GameLog ConsoleOnly() => new(null, true);

    /// <summary>The log of a run in <paramref name="dataFolder"/>; with no usable file it still logs to the console.</summary>
    public static GameLog Open(string dataFolder, bool toStandardOutput) => new(LogFile.Open(dataFolder), toStandardOutput);

    public void Info(string line)
    {
        file?.Add(line);
        if (toStandardOutput)
            Console.Out.WriteLine(line);
    }

    public void Error(string line)
    {
        file?.Add("Error: " + line);
        Console.Error.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();
}
