using System.Text;
using Zentorique.Core;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>Reads a designer's pack file with the size-bounded reader, as every outside file the game opens.</summary>
public static class PackFileReader
{
    /// <summary>A pack file is read whole; far above any pack a designer makes by hand.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>Reads a pack file for play.</summary>
    /// <exception cref="IOException">No such file, too large, unreadable, or no level in it; the message says which.</exception>
    public static DesignerPack Load(string path)
    {
        if (!File.Exists(path))
            throw new IOException($"there is no pack file {path}");
        return DesignerPack.FromLines(path, ReadLines(path));
    }

    /// <summary>The lines of a pack file; none when there is no file yet.</summary>
    /// <exception cref="IOException">The file is larger than <see cref="MaxBytes"/> or cannot be read.</exception>
    public static string[] ReadLines(string path)
    {
        if (!File.Exists(path))
            return [];
        var bytes = BoundedFile.Read(path, MaxBytes);
        if (bytes.Length > MaxBytes)
            throw new IOException($"{Path.GetFileName(path)} is larger than {MaxBytes >> 20} MiB, too large for a pack");
        return LevelPack.SplitLines(Encoding.ASCII.GetString(bytes));
    }

    /// <summary>Reads a pack file and puts it in the world; null, with the reason in the log, when it cannot be played.</summary>
    internal static DesignerPackSession? TryOpen(World world, string path)
    {
        try
        {
            return DesignerPackSession.Open(world, Load(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error("The pack cannot be played: " + e.Message);
            return null;
        }
    }
}
