namespace Zentorique.Platform;

/// <summary>Opens the files the tools append their entries to; a test can put a failing disk behind it.</summary>
public interface IAppendStreams
{
    /// <summary>A writable, seekable stream on the file, created when missing, positioned anywhere.</summary>
    Stream OpenForAppend(string path);
}

/// <summary>The real disk: unbuffered, so a write that does not fit fails at once and not at close.</summary>
internal sealed class DiskAppendStreams : IAppendStreams
{
    public static readonly DiskAppendStreams Instance = new();

    public Stream OpenForAppend(string path) =>
        new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
}
