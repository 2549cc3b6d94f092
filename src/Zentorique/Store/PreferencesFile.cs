using System.Text;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The preferences file beside the save. Read at start without trusting it (bounded, never waiting
/// on a pipe, strict UTF-8); a broken one is passed over with a log line and never changes the save.
/// Written whole and atomically on a thread of its own, and only by the game that holds the data folder.
/// </summary>
public sealed class PreferencesFile : IDisposable
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _path;
    private SaveWriter? _writer;
    private string? _lastWritten;

    public PreferencesFile(string dataFolder) => _path = Path.Combine(dataFolder, Preferences.FileName);

    public string FilePath => _path;

    /// <summary>The choices the file holds; null when there is none or it is broken (then said in the log, when one is given).</summary>
    public static Preferences? Read(string dataFolder, ILog? log)
    {
        var path = Path.Combine(dataFolder, Preferences.FileName);
        try
        {
            if (Directory.Exists(path))
                throw new FormatException("a folder stands in its place");
            using var stream = NativeFiles.OpenForReading(path);
            if (!stream.CanSeek)
                throw new FormatException("not a regular file");
            var bytes = BoundedFile.ReadAtMost(stream, Preferences.MaxBytes);
            if (bytes.Length > Preferences.MaxBytes)
                throw new FormatException($"larger than {Preferences.MaxBytes} bytes");
            return Preferences.Parse(StrictUtf8.GetString(bytes));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            log?.Info($"Preferences file ignored: {path}: {(e is FormatException ? e.Message : e.GetType().Name + ": " + e.Message)}");
            return null;
        }
    }

    /// <summary>From now on <see cref="Write"/> reaches the disk: called once this game holds the data folder.</summary>
    public void StartWriting(Action<string> failed)
    {
        AtomicFile.RemoveLeftoverTemps(_path);
        _writer ??= new SaveWriter(bytes => AtomicFile.TryReplace(_path, bytes) is { } e ? $"Preferences not saved: {_path}: {e.GetType().Name}: {e.Message}" : null,
            failure =>
            {
                if (failure != null)
                    failed(failure);
            }, "Preferences writer");
    }

    /// <summary>Hands the choices to the writer thread and returns at once; the same choices again write nothing.</summary>
    public void Write(Preferences prefs)
    {
        var text = prefs.ToText();
        if (_writer == null || text == _lastWritten)
            return;
        _lastWritten = text;
        _writer.Enqueue(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Blocks until what was handed over is on disk; leaving the game does this by itself.</summary>
    public void WaitForWrites() => _writer?.WaitUntilIdle();

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }
}
