namespace Zentorique.Modes;

/// <summary>
/// Makes boards on threads of its own before they are needed, so the frame only ever asks
/// whether one is ready. A board a player waits for goes before every other, and one thread
/// makes only such boards, so long boards made ahead never hold it back.
/// </summary>
public sealed class BoardsAhead : IDisposable
{
    // Three daily boards, two endless ones and a few a player stepped away from.
    private const int Kept = 12;

    private readonly IBoardMaker _maker;
    private readonly Thread[] _threads;
    private readonly CancellationTokenSource _closing = new();
    private readonly object _gate = new();
    private readonly LinkedList<BoardOrder> _urgent = new(), _queue = new();
    private readonly Dictionary<BoardOrder, MadeBoard> _made = [];
    private readonly Queue<BoardOrder> _madeOrder = new();
    private readonly Dictionary<BoardOrder, string> _failed = [];
    private readonly HashSet<BoardOrder> _making = [];

    /// <param name="aheadThreads">Threads for boards made ahead, beside the one for boards waited for.</param>
    public BoardsAhead(IBoardMaker maker, int aheadThreads = 1)
    {
        _maker = maker;
        // Below the frame's thread, so making boards never costs the player a smooth frame.
        _threads = [.. Enumerable.Range(0, aheadThreads + 1).Select(i => new Thread(() => Run(urgentOnly: i == 0))
        {
            IsBackground = true,
            Name = i == 0 ? "Board maker (waited for)" : "Board maker " + i,
            Priority = ThreadPriority.BelowNormal,
        })];
        foreach (var thread in _threads)
            thread.Start();
    }

    /// <summary>Asks for a board; <paramref name="first"/> (a player waits for it) puts it before every other.</summary>
    public void Want(BoardOrder order, bool first = false)
    {
        lock (_gate)
        {
            if (_made.ContainsKey(order) || _failed.ContainsKey(order) || _making.Contains(order) || _urgent.Contains(order))
                return;
            if (first)
            {
                _queue.Remove(order);
                _urgent.AddFirst(order);
            }
            else if (!_queue.Contains(order))
            {
                _queue.AddLast(order);
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The board if it is made; never waits.</summary>
    public MadeBoard? Ready(BoardOrder order)
    {
        lock (_gate)
            return _made.GetValueOrDefault(order);
    }

    /// <summary>Why the board could not be made, or null while it can still come.</summary>
    public string? Failure(BoardOrder order)
    {
        lock (_gate)
            return _failed.GetValueOrDefault(order);
    }

    /// <summary>Blocks until the board is made or has failed: for tests and tools, never for a frame.</summary>
    public MadeBoard? WaitFor(BoardOrder order, TimeSpan timeout)
    {
        Want(order, first: true);
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (!_made.ContainsKey(order) && !_failed.ContainsKey(order))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left))
                    break;
            }
            return _made.GetValueOrDefault(order);
        }
    }

    private void Run(bool urgentOnly)
    {
        var cancel = _closing.Token;
        while (!cancel.IsCancellationRequested)
        {
            BoardOrder order;
            lock (_gate)
            {
                LinkedList<BoardOrder>? from;
                while ((from = _urgent.Count > 0 ? _urgent : !urgentOnly && _queue.Count > 0 ? _queue : null) == null
                       && !cancel.IsCancellationRequested)
                    Monitor.Wait(_gate);
                if (cancel.IsCancellationRequested)
                    return;
                order = from!.First!.Value;
                from.RemoveFirst();
                _making.Add(order);
            }
            MadeBoard? board = null;
            string? failure = null;
            try
            {
                board = _maker.Make(order, cancel);
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                return;
            }
            catch (Exception e)
            {
                // A maker's fault must not end the thread: the board says it could not be made instead.
                failure = $"{e.GetType().Name}: {e.Message}";
            }
            lock (_gate)
            {
                _making.Remove(order);
                if (board != null)
                    Keep(order, board);
                else
                    _failed[order] = failure!;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Keep(BoardOrder order, MadeBoard board)
    {
        _made[order] = board;
        _madeOrder.Enqueue(order);
        while (_madeOrder.Count > Kept)
            _made.Remove(_madeOrder.Dequeue());
    }

    // A maker checks for the cancel between steps; one long step must not hold up closing the game.
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(2);

    /// <summary>Stops the boards under way and ends the threads (background threads: a late one ends with the process).</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closing.Cancel();
            Monitor.PulseAll(_gate);
        }
        foreach (var thread in _threads)
            thread.Join(StopWait);
    }
}
