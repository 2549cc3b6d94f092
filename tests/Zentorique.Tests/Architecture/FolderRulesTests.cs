using System.Reflection;
using System.Text.RegularExpressions;
using Zentorique.Platform;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Architecture;

/// <summary>
/// Which folder of the game may use which: each folder is its own namespace. A use is a type the
/// compiled code names, or a namespace a source file opens (a constant is copied into the code
/// that reads it, so only the source shows that use).
/// </summary>
public sealed partial class FolderRulesTests
{
    private static readonly Assembly Game = typeof(World).Assembly;

    private static string? FolderOf(Type type) =>
        type.Assembly == Game && type.Namespace is { } name && name.StartsWith("Zentorique.", StringComparison.Ordinal)
            ? name.Split('.')[1] : null;

    private sealed record Use(string User, string From, string Used, string To)
    {
        public override string ToString() => $"{User} uses {Used}";
    }

    /// <summary>Every use of one folder by another, from the compiled game and from its source files.</summary>
    private static readonly Lazy<List<Use>> Uses = new(() => [.. CompiledUses().Concat(SourceUses())
        .Where(u => u.From != u.To)]);

    private static IEnumerable<Use> CompiledUses() =>
        Game.GetTypes().Where(t => FolderOf(t) != null)
            .SelectMany(user => TypeUses.Of(user)
                .Where(used => FolderOf(used) != null)
                .Select(used => new Use(Name(user), FolderOf(user)!, Name(used), FolderOf(used)!)));

    private static IEnumerable<Use> SourceUses()
    {
        string source = Path.Combine(RepoFolder.Root, "src", "Zentorique");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(source, file);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal))
                continue;
            string folder = relative.Split(Path.DirectorySeparatorChar)[0];
            foreach (Match opened in OpenedNamespace().Matches(File.ReadAllText(file)))
                yield return new Use(relative, folder, "namespace Zentorique." + opened.Groups[1].Value, opened.Groups[1].Value);
        }
    }

    [GeneratedRegex(@"^using\s+Zentorique\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex OpenedNamespace();

    private static string Name(Type type) => type.FullName ?? type.Name;

    public static TheoryData<string, string[]> Forbidden => new()
    {
        // The engine knows nothing of the game it runs.
        { "Platform", ["Ads", "Core", "FrontEnd", "Headless", "Levels", "Scenes", "Scripting", "Store", "TimeTrial", "Tools", "Ui"] },
        // The line engine and the boards use no scene, screen or store type: the settings and record
        // books reach them through interfaces of their own, which the store implements.
        { "Core", ["FrontEnd", "Headless", "Scenes", "Scripting", "Store", "TimeTrial", "Tools"] },
        { "Ui", ["Ads", "Core", "FrontEnd", "Headless", "Scenes", "Scripting", "Store", "TimeTrial", "Tools"] },
        { "Ads", ["Core", "FrontEnd", "Headless", "Scenes", "TimeTrial", "Tools"] },
        { "Levels", ["Ads", "Core", "FrontEnd", "Headless", "Scenes", "Scripting", "Store", "TimeTrial", "Tools", "Ui"] },
        // Daily and endless play stand on the boards, the store and the interface kit; the menu and the scenes use them, not the reverse.
        { "Modes", ["FrontEnd", "Headless", "Scenes", "Scripting", "TimeTrial", "Tools"] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void AFolderUsesNoneOfTheFoldersItMustNot(string folder, string[] forbidden)
    {
        var wrong = Uses.Value
            .Where(u => u.From == folder && forbidden.Contains(u.To))
            .Select(u => u.ToString())
            .Distinct().Order().ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void NoFolderUsesTheBehavioursNoSceneBuilds()
    {
        var wrong = Uses.Value.Where(u => u.To == "Unbuilt").Select(u => u.ToString()).Distinct().Order().ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void TheFoldersUseEachOtherWithoutACycle()
    {
        var edges = Uses.Value.GroupBy(u => u.From).ToDictionary(g => g.Key, g => g.Select(u => u.To).ToHashSet());
        var done = new HashSet<string>();
        var path = new List<string>();

        string? Cycle(string folder)
        {
            int seen = path.IndexOf(folder);
            if (seen >= 0)
                return string.Join(" -> ", path.Skip(seen).Append(folder));
            if (!done.Add(folder))
                return null;
            path.Add(folder);
            foreach (var next in edges.GetValueOrDefault(folder) ?? [])
                if (Cycle(next) is { } found)
                    return found + Because(path[^1], next);
            path.RemoveAt(path.Count - 1);
            return null;
        }

        foreach (var folder in edges.Keys.Order())
            if (Cycle(folder) is { } cycle)
                Assert.Fail("a cycle of folders: " + cycle);
    }

    private static string Because(string from, string to) => $"\n  ({Uses.Value.First(u => u.From == from && u.To == to)})";

    [Fact]
    public void TheDesktopProgramUsesOnlyWhatTheLibraryExposes()
    {
        var desktop = typeof(Zentorique.Desktop.DesktopOptions).Assembly;
        var wrong = desktop.GetTypes()
            .SelectMany(user => TypeUses.Of(user).Where(used => used.Assembly == Game && !used.IsVisible)
                .Select(used => $"{Name(user)} uses {Name(used)}"))
            .Distinct().Order().ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
