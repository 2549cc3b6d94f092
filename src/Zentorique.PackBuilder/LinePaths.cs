using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>The lines of a sound solved level, each as its cells in order from its first endpoint in reading order.</summary>
internal static class LinePaths
{
    public static Dictionary<char, List<int>> Of(string level)
    {
        var geometry = BoardGeometry.ForLevel(level);
        var lines = new Dictionary<char, List<int>>();
        for (int k = 0; k < level.Length; k++)
        {
            char letter = level[k];
            if (!char.IsAsciiLetterUpper(letter) || lines.ContainsKey(letter))
                continue;
            var path = new List<int> { k };
            int previous = -1, at = k;
            while (path.Count == 1 || level[at] != letter)
            {
                int next = geometry.NeighboursOf(at)
                    .First(y => y != previous && char.ToUpperInvariant(level[y]) == letter);
                previous = at;
                at = next;
                path.Add(at);
            }
            lines[letter] = path;
        }
        return lines;
    }

    /// <summary>Writes lines back as a level string: upper case at both ends of each, lower case between.</summary>
    public static string Draw(int cells, IReadOnlyDictionary<char, List<int>> lines, char[]? start = null)
    {
        var text = start ?? new char[cells];
        foreach (var (letter, path) in lines)
            for (int j = 0; j < path.Count; j++)
                text[path[j]] = j == 0 || j == path.Count - 1 ? letter : char.ToLowerInvariant(letter);
        return new string(text);
    }
}
