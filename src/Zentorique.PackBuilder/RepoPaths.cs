/*
 * Walks up from a starting folder to the first one holding the solution file and builds the output
 * folders from it, giving null when none is found.
 */
namespace Zentorique.PackBuilder;

/// <summary>Finds the repository (the folder holding Zentorique.slnx) from where the builder runs.</summary>
internal static class RepoPaths
{
    public const string SolutionFile = "Zentorique.slnx";

    public static string? LevelsDirectory() => Root() is { } root ? Path.Combine(root, "src", "Zentorique", "Levels") : null;

    public static string? DocsDirectory() => Root() is { } root ? Path.Combine(root, "docs") : null;

    /// <summary>
    /// The working directory wins; the program's own folder is searched only when nothing lies
    /// above that.
    /// </summary>
    private static string? Root() => FindRoot(Directory.GetCurrentDirectory()) ?? FindRoot(AppContext.BaseDirectory);

    private static string? FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                return dir.FullName;
        return null;
    }
}
