namespace Zentorique.Store;

/// <summary>
/// Writes the data folder's files on a thread of its own so no frame waits for the disk. Per
/// file only the latest content waiting is written; an older one it replaces is never needed,
/// since each write is whole.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly Action<DataFolderFile, string?> _written;
    private readonly Thread _thread;
    private readonly object _gate = new();
    // In the order first handed over, so one file's stream of writes never starves another's.
    private readonly List<(DataFolderFile File, byte[] Bytes)> _pending = [];
    private bool _writing;
    private bool _closing;

    /// <param name="written">Called on the writer thread after each write: null once it is on disk, else why not.</param>
    public SaveWriter(Action<DataFolderFile, string?> written)
    {
        _written = written;
        _thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
        _thread.Start();
    }

    public void Enqueue(DataFolderFile file, byte[] bytes)
    {
        lock (_gate)
        {
            if (_closing)
                throw new ObjectDisposedException(nameof(SaveWriter));
            int waiting = _pending.FindIndex(p => p.File == file);
            if (waiting >= 0)
                _pending[waiting] = (file, bytes);
            else
                _pending.Add((file, bytes));
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every write handed over so far is on disk (or has failed).</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_pending.Count > 0 || _writing)
                Monitor.Wait(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            (DataFolderFile File, byte[] Bytes) next;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_closing)
                    Monitor.Wait(_gate);
                if (_pending.Count == 0)
                    return;
                next = _pending[0];
                _pending.RemoveAt(0);
                _writing = true;
            }
            // Reported before the writer counts as idle, so whoever waited for it also sees the outcome.
            _written(next.File, next.File.TryWrite(next.Bytes));
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }
}
