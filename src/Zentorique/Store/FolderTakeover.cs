using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// A game that found its data folder held by another one waits for it on the writer thread: before
/// each save (and while one waits) it tries the lock again. Once it holds it, it reads what the
/// other game left and writes, for every record, the better of that and its own, so neither
/// game's solves are lost.
/// </summary>
internal sealed class FolderTakeover : IDisposable
{
    private readonly string _folder;
    private readonly SaveFile _file;
    private readonly World _world;
    private readonly Action<LinkData> _takenOver;
    private LinkData? _inherited;
    private bool _refused;
    private volatile bool _holding;

    /// <param name="takenOver">Runs on the game thread with what the file held once the folder is ours.</param>
    public FolderTakeover(World world, string savePath, Action<LinkData> takenOver)
    {
        _world = world;
        _folder = Path.GetDirectoryName(savePath)!;
        // The writer thread's own view of the file: its log lines are handed to the game thread.
        _file = new SaveFile(savePath, new PostedLog(world));
        _takenOver = takenOver;
    }

    /// <summary>Whether this game holds the folder now.</summary>
    public bool Holding => _holding;

    public DataFolderLock? Lock { get; private set; }

    /// <summary>On the writer thread: the bytes to write, or null while the folder is still another game's.</summary>
    public byte[]? Prepare(DataFolderFile file, byte[] own)
    {
        if (_refused || (!_holding && !TryTakeOver()))
            return null;
        if (_inherited == null || file.FilePath != _file.FilePath)
            return own;
        // Every later save keeps what the file held too, even one made before the game thread heard of the takeover.
        using var stream = new MemoryStream(own, writable: false);
        var merged = LinkDataReader.Read(stream);
        merged.KeepBetter(_inherited);
        return SaveFile.Serialise(merged);
    }

    private bool TryTakeOver()
    {
        try
        {
            Lock = DataFolderLock.TryAcquire(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Post(() => _world.Log.Info($"Data folder still not free: {e.GetType().Name}: {e.Message}"));
            return false;
        }
        if (Lock == null)
            return false;

        _file.RemoveLeftoverTemps();
        var theirs = _file.Load();
        if (theirs.Outcome == SaveLoadOutcome.CannotRead)
        {
            // It may hold progress we cannot see: never write over it.
            _refused = true;
            Lock.Dispose();
            Lock = null;
            return false;
        }
        if (theirs.Data is { } data)
        {
            data.MendOutOfRange();
            _inherited = data;
        }
        _holding = true;
        var inherited = _inherited ?? LinkData.Fresh();
        _world.Post(() => _takenOver(inherited));
        return true;
    }

    public void Dispose()
    {
        Lock?.Dispose();
        Lock = null;
    }

    // The log belongs to the game thread.
    private sealed class PostedLog(World world) : ILog
    {
        public void Info(string line) => world.Post(() => world.Log.Info(line));

        public void Error(string line) => world.Post(() => world.Log.Error(line));
    }
}
