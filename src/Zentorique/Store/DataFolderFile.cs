using System.Globalization;
using System.Text.RegularExpressions;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>What reading a file of the data folder gave: its bytes, or why there are none.</summary>
public sealed record FileRead(SaveLoadOutcome Outcome, byte[]? Bytes = null, string? KeptFile = null, string? Reason = null);

/// <summary>
/// One file of the data folder that the game keeps whole: read with a bound before anything is
/// allocated for it, replaced only once the new content is complete on disk, and, when its content
/// is malformed, kept beside itself under another name rather than lost. One that cannot be
/// opened is left alone.
/// </summary>
public sealed partial class DataFolderFile
{
    private readonly ILog log;
    private readonly string write;
    private readonly Func<string, Stream> openForReading;

    /// <param name="label">How the log names the file ("Save file").</param>
    /// <param name="write">How the log names one write of it ("save").</param>
    /// <param name="openForReading">Opens the file for reading; tests put a failing one here.</param>
    public DataFolderFile(string path, string label, string write, int maxBytes, ILog log, Func<string, Stream>? openForReading = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(path);
        Label = label;
        this.write = write;
        MaxBytes = maxBytes;
        this.log = log;
        this.openForReading = openForReading ?? NativeFiles.OpenForReading;
    }

    public string FilePath { get; }

    public string Label { get; }

    public int MaxBytes { get; }

    private string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>Whether anything (a file, a folder, a device) stands at the path.</summary>
    public bool Exists => File.Exists(FilePath) || Directory.Exists(FilePath);

    /// <summary>
    /// The file's bytes. Anything that is not a file of a sane size is malformed: moved aside, or
    /// with <paramref name="moveAside"/> false (a game that does not hold the folder) reported as
    /// unreadable and left to the holder.
    /// </summary>
    public FileRead Read(bool moveAside)
    {
        if (!Exists)
            return new FileRead(SaveLoadOutcome.NoFile);
        if (Directory.Exists(FilePath))
            return Malformed("a folder stands at its path", moveAside);
        if (new FileInfo(FilePath).Length > MaxBytes)
            return Malformed($"larger than {MaxBytes} bytes", moveAside);

        byte[] bytes;
        try
        {
            bytes = ReadBounded();
        }
        catch (FileNotFoundException)
        {
            return new FileRead(SaveLoadOutcome.NoFile);
        }
        catch (NotARegularFileException e)
        {
            return Malformed(e.Message, moveAside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = $"{e.GetType().Name}: {e.Message}";
            log.Error($"{Label} cannot be read, left as it is: {FilePath}: {reason}");
            return new FileRead(SaveLoadOutcome.CannotRead, Reason: reason);
        }
        if (bytes.Length > MaxBytes)
            return Malformed($"larger than {MaxBytes} bytes", moveAside);
        return new FileRead(SaveLoadOutcome.Loaded, bytes);
    }

    /// <summary>The file's content is not what it must be: moved aside, or left to the holder of the folder.</summary>
    public FileRead Malformed(string reason, bool moveAside)
    {
        if (moveAside)
            return MoveAside(reason);
        log.Error($"{Label} unreadable, left to the game that holds the folder: {FilePath}: {reason}");
        return new FileRead(SaveLoadOutcome.CannotRead, Reason: reason);
    }

    private byte[] ReadBounded()
    {
        using var stream = openForReading(FilePath);
        // A regular file can seek; a pipe, a socket or a terminal cannot, and may never end or never answer.
        if (!stream.CanSeek)
            throw new NotARegularFileException(FilePath);
        return BoundedFile.ReadAtMost(stream, MaxBytes);
    }

    /// <summary>The log line of a write that failed with <paramref name="e"/>.</summary>
    public string FailureLine(Exception e) => $"{char.ToUpperInvariant(write[0])}{write[1..]} failed: {FilePath}: {e.GetType().Name}: {e.Message}";

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>: a temporary file, flushed, renamed over the
    /// old one. Returns null once it is on disk, else the line to log; it logs nothing itself, as
    /// the writer thread calls it and the log belongs to the game thread.
    /// </summary>
    public string? TryWrite(byte[] bytes)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(Folder);
            // A file that is a link is written through it, so the player's link stays a link.
            var target = WriteTarget();
            var folder = Path.GetDirectoryName(target)!;
            // A name of its own per write, so two writers never share a half-written file.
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

    /// <summary>
    /// The file a write replaces: this path, or the regular file a link here leads to. A link to
    /// anything else (a device, a folder, nothing yet, a loop) is refused: renaming over its target
    /// could replace a system file, and replacing the link would silently undo the player's link.
    /// </summary>
    /// <exception cref="IOException">A link here leads to no regular file.</exception>
    private string WriteTarget()
    {
        if (new FileInfo(FilePath).LinkTarget == null)
            return FilePath;
        var target = File.ResolveLinkTarget(FilePath, returnFinalTarget: true);
        if (target != null && NativeFiles.IsRegularFile(target.FullName))
            return Path.GetFullPath(target.FullName);
        throw new IOException($"'{FilePath}' is a link to '{target?.FullName}', which is not a regular file; it is not written through");
    }

    /// <summary>
    /// Removes the temporary files a killed game left behind. Only the holder of the data folder
    /// may call it: another game's write in progress looks the same.
    /// </summary>
    public int RemoveLeftoverTemps()
    {
        if (!Directory.Exists(Folder))
            return 0;
        var name = Path.GetFileName(FilePath);
        var own = TempName();
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(Folder, name + ".*.tmp"))
        {
            if (!own.IsMatch(Path.GetFileName(file)[name.Length..]))
                continue;
            if (TryDelete(file))
                removed++;
        }
        if (removed > 0)
            log.Info($"Removed leftover temporary {write}s: {removed}");
        return removed;
    }

    [GeneratedRegex("^\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex TempName();

    private FileRead MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.unreadable-{stamp}";
        try
        {
            for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
                target = $"{FilePath}.unreadable-{stamp}-{n}";
            if (Directory.Exists(FilePath))
                Directory.Move(FilePath, target);
            else
                File.Move(FilePath, target, overwrite: false);
            log.Error($"{Label} unreadable, moved to {target}: {reason}");
            return new FileRead(SaveLoadOutcome.MovedAside, KeptFile: target, Reason: reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still standing where the next write would go: writing over it could lose what it holds.
            var why = $"{reason}; could not move it aside: {e.GetType().Name}: {e.Message}";
            log.Error($"{Label} unreadable, left as it is: {FilePath}: {why}");
            return new FileRead(SaveLoadOutcome.CannotRead, Reason: why);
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
