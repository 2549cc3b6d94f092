using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>
/// A text file in the data folder (or a path of the designer's) that the tools append to. Appends run
/// in order off the frame thread, each entry whole or not at all; the outcome is reported back on the
/// frame thread. Leaving the game waits for them.
/// </summary>
internal sealed class AppendFile
{
    private readonly World _world;
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    public AppendFile(World world, string fileName)
    {
        _world = world;
        Path = System.IO.Path.Combine(world.DataFolder, fileName);
        world.AtShutdown(WaitForWrites);
    }

    public string Path { get; }

    /// <summary>Queues <paramref name="text"/> (ASCII) for the end of the file; <paramref name="failed"/> gets the reason if it cannot be written.</summary>
    public void Append(string text, Action<string> failed) =>
        Queue(() =>
        {
            Write(text);
            return null;
        }, reason =>
        {
            if (reason != null)
                failed(reason);
        });

    /// <summary>
    /// Queues work on the file (reading it, appending through <see cref="Write"/>) behind the appends
    /// queued before it; <paramref name="done"/> gets what it has to say, or the reason of an I/O
    /// failure, on the frame thread.
    /// </summary>
    public void Queue(Func<string?> work, Action<string?> done)
    {
        lock (_gate)
            _last = _last.ContinueWith(_ => Run(work, done), TaskScheduler.Default);
    }

    /// <summary>Appends one entry whole or not at all; for work queued through <see cref="Queue"/>.</summary>
    public void Write(string entry) => EntryWriter.Append(_world.AppendStreams, Path, entry);

    /// <summary>Blocks until every append queued so far has been written or has failed.</summary>
    public void WaitForWrites()
    {
        Task last;
        lock (_gate)
            last = _last;
        last.Wait();
    }

    private void Run(Func<string?> work, Action<string?> done)
    {
        string? said;
        try
        {
            said = work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            said = e.Message;
        }
        _world.Post(() => done(said));
    }
}
