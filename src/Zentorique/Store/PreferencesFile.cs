using System.Text;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The preferences file beside the save. Read at start without trusting it (bounded, never waiting
/// on a pipe, strict UTF-8); a broken one is passed over with a log line and never changes the save.
/// Written whole and atomically by the save's writer thread, and only by the game that holds the data folder.
/// </summary>
public sealed class PreferencesFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly DataFolderFile _file;
    private Action<DataFolderFile, byte[]>? _enqueue;
    private string? _lastWritten;

    public PreferencesFile(string dataFolder, ILog log) =>
        _file = new DataFolderFile(Path.Combine(dataFolder, Preferences.FileName), "Preferences file", "preferences save",
            Preferences.MaxBytes, log);

    /// <summary>The choices the file holds; null when there is none or it is broken (then said in the log, when one is given).</summary>
    public static Preferences? Read(string dataFolder, ILog? log) => ReadWithText(dataFolder, log).Prefs;

    /// <summary>
    /// <see cref="Read"/>, remembering what the file holds when it is just what these choices write:
    /// once writing starts on a file that is still this one, the same choices at the end write nothing.
    /// </summary>
    public Preferences? ReadKept(string dataFolder, ILog log)
    {
        var (prefs, text) = ReadWithText(dataFolder, log);
        _onDisk = prefs != null && prefs.ToText() == text ? text : null;
        return prefs;
    }

    private static (Preferences? Prefs, string? Text) ReadWithText(string dataFolder, ILog? log)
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
            var text = StrictUtf8.GetString(bytes);
            return (Preferences.Parse(text), text);
        }
        catch (FileNotFoundException)
        {
            return (null, null);
        }
        catch (DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            log?.Info($"Preferences file ignored: {path}: {(e is FormatException ? e.Message : e.GetType().Name + ": " + e.Message)}");
            return (null, null);
        }
    }

    /// <summary>From now on <see cref="Write"/> reaches the disk, through the save's writer thread: once this game holds the data folder.</summary>
    /// <param name="fileAsRead">The file is still what <see cref="ReadKept"/> read (this game held the folder from the start).</param>
    public void StartWriting(Action<DataFolderFile, byte[]> enqueue, bool fileAsRead = false)
    {
        _file.RemoveLeftoverTemps();
        _enqueue = enqueue;
        _lastWritten = fileAsRead ? _onDisk : null;
    }

    private string? _onDisk;

    /// <summary>Hands the choices to the writer thread and returns at once; the same choices again write nothing.</summary>
    public void Write(Preferences prefs)
    {
        var text = prefs.ToText();
        if (_enqueue == null || text == _lastWritten)
            return;
        _lastWritten = text;
        _enqueue(_file, Encoding.UTF8.GetBytes(text));
    }
}
