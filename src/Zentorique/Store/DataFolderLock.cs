namespace Zentorique.Store;

/// <summary>
/// The claim of one running game on its data folder: an OS lock on a file there, held while the
/// game runs, so a second game on the same folder never writes to it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Zentorique.lock";

    private readonly FileStream _held;

    private DataFolderLock(FileStream held) => _held = held;

    /// <summary>The lock, or null when another running game holds it.</summary>
    /// <exception cref="IOException">The folder cannot be made or the lock file cannot be opened for another reason.</exception>
    /// <exception cref="UnauthorizedAccessException">No rights to the folder.</exception>
    public static DataFolderLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            // No sharing: on Unix .NET takes an exclusive flock, on Windows a share-none open; both end with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && HeldByAnother(path))
        {
            return null;
        }
    }

    // A read-only folder fails the open as well; only a lock someone holds fails a read-only claim too.
    private static bool HeldByAnother(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _held.Dispose();
}
