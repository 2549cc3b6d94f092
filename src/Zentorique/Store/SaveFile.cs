using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The save file on disk. A save never replaces the old file until the new one is complete on
/// disk, and an unreadable file is kept beside the save under another name rather than lost.
/// </summary>
public sealed class SaveFile
{
    private readonly string path;
    private readonly ILog log;

    public SaveFile(string path, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        this.path = Path.GetFullPath(path);
        this.log = log;
    }

    public string FilePath => path;

    public bool Exists => File.Exists(path);

    /// <summary>
    /// Reads the save. Returns null when there is none, and also when it cannot be read: then it
    /// is moved aside and the caller starts from the defaults and saves afresh.
    /// </summary>
    public LinkData? TryLoad()
    {
        if (!Exists)
            return null;
        string reason;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return LinkDataReader.Read(stream);
        }
        catch (InvalidSaveFileException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"{e.GetType().Name}: {e.Message}";
        }
        MoveAside(reason);
        return null;
    }

    /// <summary>Writes <paramref name="data"/> over the save; on failure logs it and returns false.</summary>
    public bool Save(LinkData data)
    {
        string? temp = null;
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            // A name of its own per save, so two writers never share a half-written file.
            temp = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                LinkDataWriter.Write(stream, data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            log.Error($"Save failed: {path}: {e.GetType().Name}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        try
        {
            for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
                target = $"{path}.unreadable-{stamp}-{n}";
            File.Move(path, target, overwrite: false);
            log.Error($"Save file unreadable, moved to {target}: {reason}");
        }
        catch (Exception e)
        {
            log.Error($"Save file unreadable, could not move it aside: {path}: {reason}; {e.GetType().Name}: {e.Message}");
        }
    }

    private static void TryDelete(string? file)
    {
        if (file is null)
            return;
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is already logged; a stray temp file does no harm.
        }
    }
}
