using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>Passes every line on and counts the error lines, so a run without a window can say whether it went well.</summary>
public sealed class ErrorCountingLog(ILog inner) : ILog
{
    public int Errors { get; private set; }

    public void Info(string line) => inner.Info(line);

    public void Error(string line)
    {
        Errors++;
        inner.Error(line);
    }
}
