namespace Zentorique.Tests.Support;

/// <summary>The repository the tests were built from, found by its solution file above the test's folder.</summary>
public static class RepoFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zentorique.slnx")))
                return dir.FullName;
        throw new InvalidOperationException($"No Zentorique.slnx above {AppContext.BaseDirectory}.");
    }
}
