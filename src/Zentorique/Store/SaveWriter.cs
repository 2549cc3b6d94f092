namespace Zentorique.Store;

/// <summary>
/// Writes saves on a thread of its own so no frame waits for the disk. Only the latest record
/// waiting is written; an older one it replaces is never needed, since each save is whole.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    /// <summary>How often a save the folder is not free for is tried again, besides before every new save.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly SaveFile _file;
    private readonly Action<string?> _written;
    private readonly Func<byte[], byte[]?> _prepare;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private byte[]? _pending;
    private bool _writing;
    private bool _blocked;
    private bool _closing;

    /// <param name="written">Called on the writer thread after each write: null once it is on disk, else why not.</param>
    /// <param name="prepare">
    /// Called on the writer thread before each write: the bytes to write, or null while the save may
    /// not be written yet (the record then waits and is tried again).
    /// </param>
    public SaveWriter(SaveFile file, Action<string?> written, Func<byte[], byte[]?>? prepare = null)
    {
        _file = file;
        _written = written;
        _prepare = prepare ?? (bytes => bytes);
        _thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        _thread.Start();
    }

    public void Enqueue(byte[] bytes)
    {
        lock (_gate)
        {
            if (_closing)
                throw new ObjectDisposedException(nameof(SaveWriter));
            _pending = bytes;
            _blocked = false;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until every save handed over so far is on disk (or has failed, or is waiting for a
    /// folder that is not free: that may take as long as another game runs).
    /// </summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_writing || (_pending != null && !_blocked))
                Monitor.Wait(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                while (_pending == null && !_closing)
                    Monitor.Wait(_gate);
                if (_pending == null)
                    return;
                bytes = _pending;
                _pending = null;
                _writing = true;
            }
            if (_prepare(bytes) is not { } ready)
            {
                if (!WaitToRetry(bytes))
                    return;
                continue;
            }
            // Reported before the writer counts as idle, so whoever waited for it also sees the outcome.
            _written(_file.TryWrite(ready));
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // False once closing: the last try has been made, and a game that never held the folder writes nothing.
    private bool WaitToRetry(byte[] bytes)
    {
        lock (_gate)
        {
            _writing = false;
            _pending ??= bytes;
            _blocked = true;
            Monitor.PulseAll(_gate);
            if (_closing)
                return false;
            // A new save or the close wakes it early.
            Monitor.Wait(_gate, RetryInterval);
            return true;
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread; waits at most <paramref name="wait"/>.</summary>
    /// <returns>False when the thread was still writing once the wait was over.</returns>
    public bool Close(TimeSpan wait)
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        return _thread.Join(wait);
    }

    public void Dispose() => Close(Timeout.InfiniteTimeSpan);
}
