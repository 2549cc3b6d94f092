using System.Text;

namespace Zentorique.Tools;

/// <summary>The last bytes of a tool's output file, for what its last entry was.</summary>
internal static class FileTail
{
    /// <summary>At most <paramref name="bytes"/> from the end of the file as ASCII text; "" when there is no file.</summary>
    public static string Read(string path, int bytes)
    {
        if (!File.Exists(path))
            return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long start = Math.Max(0, stream.Length - bytes);
        stream.Seek(start, SeekOrigin.Begin);
        var buffer = new byte[stream.Length - start];
        stream.ReadExactly(buffer);
        return Encoding.ASCII.GetString(buffer);
    }
}
