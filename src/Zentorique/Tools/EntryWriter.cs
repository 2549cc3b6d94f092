using System.Text;
using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>
/// Appends one entry to a tool's output file whole or not at all: when a write fails (a full disk),
/// the file is cut back to the length it had before the entry, so the next entry never joins a fragment.
/// </summary>
internal static class EntryWriter
{
    /// <summary>Writes <paramref name="entry"/> (ASCII) at the end of the file.</summary>
    /// <exception cref="EntryNotWrittenException">Nothing of the entry is left in the file, or the file could not be cut back.</exception>
    public static void Append(IAppendStreams streams, string path, string entry)
    {
        var bytes = Encoding.ASCII.GetBytes(entry);
        Stream stream;
        try
        {
            stream = streams.OpenForAppend(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new EntryNotWrittenException(path, e.Message, cutBack: true);
        }
        using (stream)
        {
            long before = stream.Seek(0, SeekOrigin.End);
            try
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                    file.Flush(flushToDisk: true);
                else
                    stream.Flush();
            }
            catch (IOException e)
            {
                throw new EntryNotWrittenException(path, e.Message, CutBack(stream, before));
            }
        }
    }

    private static bool CutBack(Stream stream, long length)
    {
        try
        {
            stream.SetLength(length);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
