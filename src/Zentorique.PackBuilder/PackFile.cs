using System.Text;

namespace Zentorique.PackBuilder;

/// <summary>Writes a pack whole or not at all: to a temporary file beside it, then renamed over it.</summary>
internal static class PackFile
{
    public static string Write(string directory, string resourceName, string text, string extension = ".txt")
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, resourceName + extension);
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, Encoding.ASCII.GetBytes(text));
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw;
        }
        return path;
    }
}
