using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.Tests.Packs;

/// <summary>The packs as the game sees them: the resources embedded in the game library.</summary>
internal static class ShippedPacks
{
    private static readonly EmbeddedTextResources Resources = new();

    public static string Text(string name) =>
        Resources.Load(name) ?? throw new InvalidOperationException($"pack {name} is not embedded");

    public static string[] Lines(string name) => LevelPack.SplitLines(Text(name));

    /// <summary>Level strings 1..count of a pack in the single-line layout, each from the line after its header.</summary>
    public static string[] SingleLineLevels(string name, int count = LevelLines.LevelsPerPack)
    {
        var lines = Lines(name);
        return [.. Enumerable.Range(1, count).Select(n => LevelPack.FindLevelString(lines, n)
            ?? throw new InvalidOperationException($"{name} lacks level {n}"))];
    }

    /// <summary>Runs of equal value in a sequence, as (first index, count).</summary>
    public static IEnumerable<(int Start, int Length)> Runs(IReadOnlyList<int> values)
    {
        for (int start = 0; start < values.Count;)
        {
            int end = start;
            while (end < values.Count && values[end] == values[start]) end++;
            yield return (start, end - start);
            start = end;
        }
    }
}
