namespace Zentorique.Core;

/// <summary>The tag of each colour letter. Segments carry it; listing a colour's segments goes by it alone.</summary>
internal static class ColorTags
{
    public const int Count = 16;

    private static readonly string[] Tags =
    [
        "blue", "red", "green", "yellow", "orange", "blueD", "white", "brown",
        "greenD", "milk", "pink", "purple", "redD", "gray", "orangeD", "brownL",
    ];

    /// <summary>The tag of a letter A..P or a..p; null for anything else.</summary>
    public static string? Of(char letter)
    {
        int i = LetterTable.IndexOf(letter);
        return i < 0 ? null : Tags[i];
    }

    /// <summary>The upper-case letter whose colour a tag names, or none.</summary>
    public static char? LetterOf(string tag)
    {
        int i = Array.IndexOf(Tags, tag);
        return i < 0 ? null : (char)('A' + i);
    }
}
