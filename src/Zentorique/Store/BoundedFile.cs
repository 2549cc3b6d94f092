namespace Zentorique.Store;

/// <summary>Reads outside files without trusting them: never more than a bound, never waiting on a pipe.</summary>
internal static class BoundedFile
{
    /// <summary>The file's bytes, at most one past <paramref name="maxBytes"/>: longer than that means too long.</summary>
    public static byte[] Read(string path, int maxBytes)
    {
        using var stream = NativeFiles.OpenForReading(path);
        return ReadAtMost(stream, maxBytes);
    }

    // At most one byte past the bound, so a device or a pipe that never ends cannot fill memory.
    public static byte[] ReadAtMost(Stream stream, int maxBytes)
    {
        var buffer = new byte[maxBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            total += read;
        return buffer[..total];
    }
}
