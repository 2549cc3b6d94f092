namespace Zentorique.Platform;

/// <summary>The engine's log: informational and error lines.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);
}
