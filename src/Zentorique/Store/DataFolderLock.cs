namespace Zentorique.Store;

/// <summary>
/// The claim of one running game on its data folder: an OS lock on a file there, held while the
/// game runs, so a second game on the same folder never writes to it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Zentorique.lock";

    private readonly IDisposable _held;

    private DataFolderLock(IDisposable held) => _held = held;

    /// <summary>The lock, or null when another running game holds it.</summary>
    /// <exception cref="LockFileIsLinkException">A link stands where the lock file goes; it is neither followed nor taken for a game.</exception>
    /// <exception cref="IOException">The folder cannot be made or the lock file cannot be opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">No rights to the folder.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        return NativeFiles.OpenLockFile(Path.Combine(folder, FileName)) is { } held ? new DataFolderLock(held) : null;
    }

    public void Dispose() => _held.Dispose();
}
