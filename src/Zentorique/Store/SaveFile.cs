using System.Globalization;
using System.Text.RegularExpressions;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The save file on disk. A save never replaces the old file until the new one is complete on
/// disk; a file whose content is malformed is kept beside the save under another name rather
/// than lost; one that cannot be opened is left alone.
/// </summary>
public sealed partial class SaveFile
{
    /// <summary>A real save is under 3 KB; anything much larger is not one, and is refused before decoding.</summary>
    public const int MaxBytes = 64 * 1024;

    private readonly string path;
    private readonly ILog log;
    private readonly Func<string, Stream> openForReading;

    /// <param name="openForReading">Opens the save for reading; tests put a failing one here.</param>
    public SaveFile(string path, ILog log, Func<string, Stream>? openForReading = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.openForReading = openForReading ?? NativeFiles.OpenForReading;
    }

    public string FilePath => path;

    private string Folder => Path.GetDirectoryName(path)!;

    /// <summary>Whether anything (a file, a folder, a device) stands at the save path.</summary>
    public bool Exists => File.Exists(path) || Directory.Exists(path);

    /// <summary>The record, or null when there is none or it could not be read (see <see cref="Load"/>).</summary>
    public LinkData? TryLoad() => Load().Data;

    /// <summary>
    /// Reads the save. Malformed content (and anything that is not a file of a sane size) is
    /// moved aside; a file that cannot be opened or read is left where it is.
    /// </summary>
    public SaveLoad Load() => Load(moveAside: true);

    /// <summary>
    /// Reads the save and changes nothing, for a game that does not hold the data folder:
    /// malformed content is reported as <see cref="SaveLoadOutcome.CannotRead"/> and left to the holder.
    /// </summary>
    public SaveLoad Peek() => Load(moveAside: false);

    private SaveLoad Load(bool moveAside)
    {
        SaveLoad Malformed(string reason)
        {
            if (moveAside)
                return MoveAside(reason);
            log.Error($"Save file unreadable, left to the game that holds the folder: {path}: {reason}");
            return new SaveLoad(SaveLoadOutcome.CannotRead, Reason: reason);
        }

        if (!Exists)
            return new SaveLoad(SaveLoadOutcome.NoFile);
        if (Directory.Exists(path))
            return Malformed("a folder stands at the save path");
        if (new FileInfo(path).Length > MaxBytes)
            return Malformed($"larger than {MaxBytes} bytes");

        byte[] bytes;
        try
        {
            bytes = ReadBounded();
        }
        catch (FileNotFoundException)
        {
            return new SaveLoad(SaveLoadOutcome.NoFile);
        }
        catch (NotARegularFileException e)
        {
            return Malformed(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = $"{e.GetType().Name}: {e.Message}";
            log.Error($"Save file cannot be read, left as it is: {path}: {reason}");
            return new SaveLoad(SaveLoadOutcome.CannotRead, Reason: reason);
        }
        if (bytes.Length > MaxBytes)
            return Malformed($"larger than {MaxBytes} bytes");

        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return new SaveLoad(SaveLoadOutcome.Loaded, LinkDataReader.Read(stream));
        }
        catch (InvalidSaveFileException e)
        {
            return Malformed(e.Message);
        }
    }

    private byte[] ReadBounded()
    {
        using var stream = openForReading(path);
        // A regular file can seek; a pipe, a socket or a terminal cannot, and may never end or never answer.
        if (!stream.CanSeek)
            throw new NotARegularFileException(path);
        return BoundedFile.ReadAtMost(stream, MaxBytes);
    }

    /// <summary>Writes <paramref name="data"/> over the save; on failure logs it and returns false.</summary>
    public bool Save(LinkData data)
    {
        byte[] bytes;
        try
        {
            bytes = Serialise(data);
        }
        catch (ArgumentException e)
        {
            log.Error(FailureLine(e));
            return false;
        }
        if (TryWrite(bytes) is { } failure)
        {
            log.Error(failure);
            return false;
        }
        return true;
    }

    /// <summary>The log line of a save that failed with <paramref name="e"/>.</summary>
    public string FailureLine(Exception e) => $"Save failed: {path}: {e.GetType().Name}: {e.Message}";

    /// <summary>The bytes of a save of <paramref name="data"/>.</summary>
    /// <exception cref="ArgumentException">A field has the wrong length, so the file could not be read back.</exception>
    public static byte[] Serialise(LinkData data) => LinkDataWriter.ToBytes(data);

    /// <summary>
    /// Replaces the save with <paramref name="bytes"/>: a temporary file, flushed, renamed over the
    /// old one. Returns null once it is on disk, else the line to log; it logs nothing itself, as
    /// the writer thread calls it and the log belongs to the game thread.
    /// </summary>
    public string? TryWrite(byte[] bytes)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(Folder);
            // A save that is a link is written through it, so the player's link stays a link.
            var target = WriteTarget();
            var folder = Path.GetDirectoryName(target)!;
            // A name of its own per save, so two writers never share a half-written file.
            temp = Path.Combine(folder, $"{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            NativeFiles.FlushFolder(folder);
            return null;
        }
        catch (Exception e)
        {
            TryDelete(temp);
            return FailureLine(e);
        }
    }

    /// <summary>The file a save replaces: the save path, or the file a link there leads to.</summary>
    /// <exception cref="IOException">The link leads nowhere a file can be (a loop, too many links).</exception>
    private string WriteTarget() =>
        new FileInfo(path).LinkTarget != null && File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target
            ? Path.GetFullPath(target.FullName)
            : path;

    /// <summary>
    /// Removes the temporary saves a killed game left behind. Only the holder of the data folder
    /// may call it: another game's save in progress looks the same.
    /// </summary>
    public int RemoveLeftoverTemps()
    {
        if (!Directory.Exists(Folder))
            return 0;
        var own = TempName();
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(Folder, Path.GetFileName(path) + ".*.tmp"))
        {
            if (!own.IsMatch(Path.GetFileName(file)[Path.GetFileName(path).Length..]))
                continue;
            if (TryDelete(file))
                removed++;
        }
        if (removed > 0)
            log.Info($"Removed leftover temporary saves: {removed}");
        return removed;
    }

    [GeneratedRegex("^\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex TempName();

    private SaveLoad MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        try
        {
            for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
                target = $"{path}.unreadable-{stamp}-{n}";
            if (Directory.Exists(path))
                Directory.Move(path, target);
            else
                File.Move(path, target, overwrite: false);
            log.Error($"Save file unreadable, moved to {target}: {reason}");
            return new SaveLoad(SaveLoadOutcome.MovedAside, KeptFile: target, Reason: reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still standing where the next save would go: writing over it could lose what it holds.
            var why = $"{reason}; could not move it aside: {e.GetType().Name}: {e.Message}";
            log.Error($"Save file unreadable, left as it is: {path}: {why}");
            return new SaveLoad(SaveLoadOutcome.CannotRead, Reason: why);
        }
    }

    private static bool TryDelete(string? file)
    {
        if (file is null)
            return false;
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is already logged; a stray temp file does no harm.
            return false;
        }
    }
}
