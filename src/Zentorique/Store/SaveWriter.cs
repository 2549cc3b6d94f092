namespace Zentorique.Store;

/// <summary>
/// Writes the data folder's files on a thread of its own so no frame waits for the disk. Per
/// file only the latest content waiting is written; an older one it replaces is never needed,
/// since each write is whole.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    /// <summary>How often a write the folder is not free for is tried again, besides before every new one.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly Action<DataFolderFile, string?> _written;
    private readonly Func<DataFolderFile, byte[], byte[]?> _prepare;
    private readonly Thread _thread;
    private readonly object _gate = new();
    // In the order first handed over, so one file's stream of writes never starves another's.
    private readonly List<Waiting> _pending = [];
    private bool _writing;
    private bool _blocked;
    // Counts the writes handed over, so a write that came while one was being refused is tried at once.
    private long _handedOver;
    private bool _closing;

    /// <param name="written">Called on the writer thread after each write: null once it is on disk, else why not.</param>
    /// <param name="prepare">
    /// Called on the writer thread before each write: the bytes to write, or null while nothing may
    /// be written yet (the write then waits and is tried again).
    /// </param>
    public SaveWriter(Action<DataFolderFile, string?> written, Func<DataFolderFile, byte[], byte[]?>? prepare = null)
    {
        _written = written;
        _prepare = prepare ?? ((_, bytes) => bytes);
        _thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        _thread.Start();
    }

    /// <summary>One file's content waiting, and where its bytes go back once they are no longer needed.</summary>
    private readonly record struct Waiting(DataFolderFile File, byte[] Bytes, SaveBuffers? Buffers)
    {
        public void Release() => Buffers?.Return(Bytes);
    }

    /// <param name="buffers">Where the bytes go back once written or replaced by newer ones; none keeps them as they are.</param>
    public void Enqueue(DataFolderFile file, byte[] bytes, SaveBuffers? buffers = null)
    {
        lock (_gate)
        {
            if (_closing)
                throw new ObjectDisposedException(nameof(SaveWriter));
            Put(new Waiting(file, bytes, buffers), newer: true);
            _handedOver++;
            _blocked = false;
            Monitor.PulseAll(_gate);
        }
    }

    // A newer content replaces what waits for its file; a write put back waits only where nothing newer came.
    private void Put(Waiting write, bool newer)
    {
        int waiting = IndexOf(write.File);
        if (waiting >= 0)
        {
            if (newer)
            {
                _pending[waiting].Release();
                _pending[waiting] = write;
            }
            else
            {
                write.Release();
            }
        }
        else if (newer)
        {
            _pending.Add(write);
        }
        else
        {
            _pending.Insert(0, write);
        }
    }

    private int IndexOf(DataFolderFile file)
    {
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].File == file)
                return i;
        return -1;
    }

    /// <summary>
    /// Waits until every write handed over so far is on disk (or has failed, or waits for a folder
    /// that is not free: that may take as long as another game runs).
    /// </summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_writing || (_pending.Count > 0 && !_blocked))
                Monitor.Wait(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Waiting next;
            long handedOver;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_closing)
                    Monitor.Wait(_gate);
                if (_pending.Count == 0)
                    return;
                next = _pending[0];
                _pending.RemoveAt(0);
                _writing = true;
                handedOver = _handedOver;
            }
            if (_prepare(next.File, next.Bytes) is not { } ready)
            {
                if (!WaitToRetry(next, handedOver))
                    return;
                continue;
            }
            // Reported before the writer counts as idle, so whoever waited for it also sees the outcome.
            _written(next.File, next.File.TryWrite(ready));
            next.Release();
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    // False once closing: the last try has been made, and a game that never held the folder writes nothing.
    private bool WaitToRetry(Waiting held, long handedOver)
    {
        lock (_gate)
        {
            _writing = false;
            Put(held, newer: false);
            // A write handed over meanwhile was promised a try before its waiter is let go.
            if (_handedOver != handedOver && !_closing)
                return true;
            _blocked = true;
            Monitor.PulseAll(_gate);
            if (_closing)
                return false;
            // A new write or the close wakes it early.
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
