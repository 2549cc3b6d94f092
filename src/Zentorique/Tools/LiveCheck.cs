using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>
/// Runs <see cref="DesignCheck.Judge"/> on a background thread, so the frame never waits for the
/// solver; the verdict arrives on the frame thread, and only for the board still asked about.
/// </summary>
internal sealed class LiveCheck(World world, Func<string, DesignVerdict> judge)
{
    private readonly Lock _gate = new();
    private Task _running = Task.CompletedTask;
    private string? _wanted;

    public LiveCheck(World world) : this(world, DesignCheck.Judge) { }

    /// <summary>The verdict on the board asked about last; null while it is being judged or when nothing is asked.</summary>
    public DesignVerdict? Verdict { get; private set; }

    /// <summary>A board is being judged.</summary>
    public bool IsChecking => _wanted != null && Verdict == null;

    /// <summary>Called on the frame thread when a verdict arrives.</summary>
    public event Action? Arrived;

    /// <summary>Asks about a finished board (its solved level string); null when the board is not finished.</summary>
    public void Ask(string? level)
    {
        if (level == _wanted)
            return;
        _wanted = level;
        Verdict = null;
        if (level == null)
            return;
        lock (_gate)
            _running = Task.Run(() =>
            {
                var verdict = Judged(level);
                world.Post(() => Deliver(verdict));
            });
    }

    /// <summary>Blocks until the last board asked about has been judged (its verdict is posted, not yet delivered).</summary>
    public void WaitForVerdict()
    {
        Task running;
        lock (_gate)
            running = _running;
        running.Wait();
    }

    // A check that breaks must still answer, or the editor would say "Checking" for ever.
    private DesignVerdict Judged(string level)
    {
        try
        {
            return judge(level);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return new DesignVerdict(level, false, ["the check failed: " + e.Message]);
        }
    }

    private void Deliver(DesignVerdict verdict)
    {
        if (verdict.Level != _wanted)
            return; // the board changed while it was judged
        Verdict = verdict;
        Arrived?.Invoke();
    }
}
