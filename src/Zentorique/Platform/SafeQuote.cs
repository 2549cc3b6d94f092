using System.Globalization;
using System.Text;

namespace Zentorique.Platform;

/// <summary>
/// Outside text (a script's words, a command-line value) quoted for a message: control and
/// unprintable characters become escapes and long text is cut, so a garbage file cannot drive the terminal.
/// </summary>
public static class SafeQuote
{
    public const int MaxShown = 80;

    public static string Of(string text)
    {
        var quoted = new StringBuilder("\"");
        int shown = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown++ == MaxShown)
            {
                quoted.Append('…');
                break;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (rune.Value == '"' || rune.Value == '\\')
                quoted.Append('\\').Append((char)rune.Value);
            else if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned
                     or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.LineSeparator
                     or UnicodeCategory.ParagraphSeparator || rune == Rune.ReplacementChar)
                quoted.Append(rune.Value <= 0xFF ? $"\\x{rune.Value:X2}" : $"\\u{{{rune.Value:X}}}");
            else
                quoted.Append(rune.ToString());
        }
        return quoted.Append('"').ToString();
    }
}
