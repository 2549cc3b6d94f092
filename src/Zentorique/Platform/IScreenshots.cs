namespace Zentorique.Platform;

/// <summary>Saves what the window shows as a PNG file.</summary>
public interface IScreenshots
{
    void Capture(string path);

    /// <summary>Captures asked for so far that could not be written.</summary>
    int Failures { get; }
}
