namespace Zentorique.Store;

/// <summary>
/// Writes saves on a thread of its own so no frame waits for the disk. Only the latest record
/// waiting is written; an older one it replaces is never needed, since each save is whole.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly Func<byte[], string?> _write;
    private readonly Action<string?> _written;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private byte[]? _pending;
    private bool _writing;
    private bool _closing;

    /// <param name="write">Writes the bytes whole: null once they are on disk, else the line that says why not.</param>
    /// <param name="written">Called on the writer thread after each write with what <paramref name="write"/> returned.</param>
    public SaveWriter(Func<byte[], string?> write, Action<string?> written, string name = "Save writer")
    {
        _write = write;
        _written = written;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public void Enqueue(byte[] bytes)
    {
        lock (_gate)
        {
            if (_closing)
                throw new ObjectDisposedException(nameof(SaveWriter));
            _pending = bytes;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every save handed over so far is on disk (or has failed).</summary>
    public void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (_pending != null || _writing)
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
            // Reported before the writer counts as idle, so whoever waited for it also sees the outcome.
            _written(_write(bytes));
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
