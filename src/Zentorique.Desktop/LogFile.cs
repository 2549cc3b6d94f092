using System.Collections.Concurrent;
using System.Text;

namespace Zentorique.Desktop;

/// <summary>
/// The log of the last run, <see cref="FileName"/> in the data folder: started afresh at every start,
/// written by a thread of its own so no frame waits for the disk, and cut at <see cref="MaxBytes"/>.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Zentorique.log";
    public const int MaxBytes = 1 << 20;
    public const string CutLine = "(log cut: this run logged more than 1 MiB)";

    private readonly BlockingCollection<string> _lines = new();
    private readonly string _path;
    private readonly Thread _thread;
    private FileStream? _stream;
    private long _written;

    // The file is opened on the log's own thread, so start-up never waits for the disk; lines logged
    // before it is open wait in the queue.
    private LogFile(string path)
    {
        _path = path;
        _thread = new Thread(Run) { IsBackground = true, Name = "Log file writer" };
        _thread.Start();
    }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The log file of this run; when the folder cannot take one its lines go nowhere (the game plays on).</summary>
    public static LogFile Open(string dataFolder) => new(PathIn(dataFolder));

    private static FileStream? OpenFile(string path)
    {
        try
        {
            // Replaced, not followed: a link or device in its place must not receive the log.
            if (File.GetAttributes(path) is var attributes && (attributes & FileAttributes.ReparsePoint) != 0)
                File.Delete(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Add(string line)
    {
        if (!_lines.IsAddingCompleted)
            _lines.TryAdd(line);
    }

    private void Run()
    {
        _stream = OpenFile(_path);
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            // With no file the lines are let go, so the queue never grows.
            if (_stream == null)
                continue;
            try
            {
                Write(_stream, line);
                if (_lines.Count == 0)
                    _stream.Flush();
            }
            catch (IOException)
            {
                // A full disk stops the log, never the game.
                _stream.Dispose();
                _stream = null;
            }
        }
    }

    private static readonly byte[] Cut = Encoding.UTF8.GetBytes(CutLine + "\n");

    // Room is kept for the cut line, so the file never passes its bound.
    private void Write(FileStream stream, string line)
    {
        if (_written >= MaxBytes)
            return;
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_written + bytes.Length > MaxBytes - Cut.Length)
        {
            stream.Write(Cut);
            _written = MaxBytes;
            return;
        }
        stream.Write(bytes);
        _written += bytes.Length;
    }

    /// <summary>Writes what is still waiting and closes the file.</summary>
    public void Dispose()
    {
        _lines.CompleteAdding();
        _thread.Join();
        _stream?.Dispose();
        _lines.Dispose();
    }
}
