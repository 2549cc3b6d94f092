using System.Text.RegularExpressions;

namespace Zentorique.Store;

/// <summary>
/// Replaces a file whole: a temporary file beside it, flushed, renamed over the old one, so a crash
/// mid-write leaves the old file or the new one, never half of either.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Null once the new content is on disk, else what went wrong (the old file is then as it was).</summary>
    public static Exception? TryReplace(string path, byte[] bytes)
    {
        string? temp = null;
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            // A name of its own per write, so two writers never share a half-written file.
            temp = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            NativeFiles.FlushFolder(folder);
            return null;
        }
        catch (Exception e)
        {
            TryDelete(temp);
            return e;
        }
    }

    /// <summary>
    /// Removes the temporary files a killed game left beside <paramref name="path"/>. Only the holder
    /// of the data folder may call it: another game's write in progress looks the same.
    /// </summary>
    public static int RemoveLeftoverTemps(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
            return 0;
        var name = Path.GetFileName(path);
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*.tmp"))
        {
            if (TempName().IsMatch(Path.GetFileName(file)[name.Length..]) && TryDelete(file))
                removed++;
        }
        return removed;
    }

    [GeneratedRegex("^\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex TempName();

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
            // The failure that brought us here is already reported; a stray temp file does no harm.
            return false;
        }
    }
}
