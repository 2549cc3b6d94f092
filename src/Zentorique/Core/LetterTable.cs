namespace Zentorique.Core;

/// <summary>
/// One item per colour letter: the family of scene references named DotA..DotP, LinkA..LinkP and
/// so on, indexed by a letter of either case.
/// </summary>
internal sealed class LetterTable<T> where T : class
{
    private readonly T?[] _items;

    public LetterTable(int letters = ColorTags.Count) => _items = new T?[letters];

    /// <summary>The item of a letter, or null when the letter has none (K..P where only A..J exist).</summary>
    public T? this[char letter]
    {
        get
        {
            int i = LetterTable.IndexOf(letter);
            return i >= 0 && i < _items.Length ? _items[i] : null;
        }
        set => _items[LetterTable.IndexOf(letter)] = value;
    }

    public int Count => _items.Length;
}

internal static class LetterTable
{
    /// <summary>Letters A..J: the ones with dot styles 2 and 3, drag pointers and square highlights.</summary>
    public const int StyledCount = 10;

    /// <summary>0 for A or a … 15 for P or p; −1 for any other character.</summary>
    public static int IndexOf(char letter)
    {
        if (letter >= 'A' && letter <= 'P')
            return letter - 'A';
        if (letter >= 'a' && letter <= 'p')
            return letter - 'a';
        return -1;
    }

    public static bool IsEndpoint(char c) => c >= 'A' && c <= 'P';
    public static bool IsPath(char c) => c >= 'a' && c <= 'p';
}
