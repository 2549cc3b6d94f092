using System.Runtime.CompilerServices;
using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// A single-line pack split into lines once, as offsets into its text, so opening a level reads
/// one line instead of splitting the whole pack again. A line longer than any level (or header)
/// can be is refused here, and never searched.
/// </summary>
internal sealed class LevelPackIndex
{
    /// <summary>Far above the longest level string (a 16x16 board, 256 cells) and any header.</summary>
    public const int MaxLineLength = 1024;

    /// <summary>Why a level is missing when no header of its number is followed by a line.</summary>
    public const string NoSuchLevel = "no such level in the pack";

    private static readonly ConditionalWeakTable<ITextResources, Dictionary<string, LevelPackIndex?>> Built = new();

    private readonly string _text;
    private readonly int[] _starts;
    private readonly int[] _lengths;

    private LevelPackIndex(string text, int[] starts, int[] lengths)
    {
        _text = text;
        _starts = starts;
        _lengths = lengths;
    }

    public int LineCount => _starts.Length;

    /// <summary>How many lines were refused as too long.</summary>
    public int RefusedLines { get; private set; }

    /// <summary>The index of a pack of <paramref name="resources"/>, built at its first use; null when there is no such pack.</summary>
    public static LevelPackIndex? Of(ITextResources resources, string name)
    {
        var packs = Built.GetOrCreateValue(resources);
        lock (packs)
        {
            if (!packs.TryGetValue(name, out var index))
                packs[name] = index = resources.Load(name) is { } text ? Build(text) : null;
            return index;
        }
    }

    /// <summary>Splits at every line feed, as the pack's layout says; nothing is trimmed and empty lines stay.</summary>
    public static LevelPackIndex Build(string text)
    {
        var starts = new List<int>();
        var lengths = new List<int>();
        int refused = 0;
        for (int start = 0; ;)
        {
            int end = text.IndexOf('\n', start);
            int length = (end < 0 ? text.Length : end) - start;
            starts.Add(start);
            lengths.Add(length <= MaxLineLength ? length : -1);
            if (length > MaxLineLength)
                refused++;
            if (end < 0)
                break;
            start = end + 1;
        }
        return new LevelPackIndex(text, [.. starts], [.. lengths]) { RefusedLines = refused };
    }

    /// <summary>Line <paramref name="line"/>; empty for a refused one.</summary>
    public ReadOnlySpan<char> Line(int line) =>
        _lengths[line] < 0 ? ReadOnlySpan<char>.Empty : _text.AsSpan(_starts[line], _lengths[line]);

    public bool IsRefused(int line) => _lengths[line] < 0;

    /// <summary>The header of level N by the pack's rule (see <see cref="LevelPack.HoldsHeader"/>); −1 when no line has it.</summary>
    public int FindHeader(int level)
    {
        string search = "Level " + level;
        for (int i = 0; i < _starts.Length; i++)
            if (LevelPack.HoldsHeader(Line(i), search))
                return i;
        return -1;
    }

    /// <summary>The level string of level N, or why there is none.</summary>
    public (string? Level, string? Problem) Find(int level)
    {
        int header = FindHeader(level);
        if (header < 0 || header + 1 >= _starts.Length)
            return (null, NoSuchLevel);
        if (IsRefused(header + 1))
            return (null, "its line is far too long");
        return (Line(header + 1).ToString(), null);
    }
}
