using System.Text;
using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>
/// A text file in the data folder that the tools append to. Appends run in order off the frame
/// thread; one that fails is reported back on the frame thread. Leaving the game waits for them.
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
    public void Append(string text, Action<string> failed)
    {
        lock (_gate)
            _last = _last.ContinueWith(_ => Write(text, failed), TaskScheduler.Default);
    }

    /// <summary>Blocks until every append queued so far has been written or has failed.</summary>
    public void WaitForWrites()
    {
        Task last;
        lock (_gate)
            last = _last;
        last.Wait();
    }

    private void Write(string text, Action<string> failed)
    {
        try
        {
            File.AppendAllText(Path, text, Encoding.ASCII);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Post(() => failed(e.Message));
        }
    }
}
