using System.Globalization;
using System.Text;
using Zentorique.Platform;

namespace Zentorique.Store;

/// <summary>
/// The player's choices that outlive the program: the window, the dot style, the sound and reduce
/// motion. Kept apart from the save record, whose twelve fields hold progress only. The file is
/// lines of "name=value"; unknown names are passed over, so an older game reads a newer file.
/// </summary>
public sealed record Preferences
{
    public const string FileName = "Zentorique.prefs";

    /// <summary>A real file is under 200 bytes; anything much larger is not one.</summary>
    public const int MaxBytes = 4096;

    // The window limits the command line holds a size to.
    public const int MinWindowWidth = 180, MinWindowHeight = 320, MaxWindowSide = 3840;
    private const int MaxWindowOffset = 100_000;

    public int DotType { get; init; } = 1;
    public bool Sound { get; init; } = true;
    public bool ReduceMotion { get; init; }
    public WindowPlace? Window { get; init; }

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append("dotType=").Append(DotType).Append('\n');
        text.Append("sound=").Append(Sound ? "on" : "off").Append('\n');
        text.Append("reduceMotion=").Append(ReduceMotion ? "on" : "off").Append('\n');
        if (Window is { } w)
            text.Append(CultureInfo.InvariantCulture, $"window={w.X},{w.Y},{w.Width},{w.Height}\n");
        return text.ToString();
    }

    /// <summary>The choices a file holds; anything broken or out of range makes the whole file unusable.</summary>
    /// <exception cref="FormatException">What is wrong, for the log.</exception>
    public static Preferences Parse(string text)
    {
        var prefs = new Preferences();
        var seen = new HashSet<string>();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0)
                continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
                throw new FormatException($"line {number} is not name=value");
            string name = line[..eq], value = line[(eq + 1)..];
            if (!seen.Add(name))
                throw new FormatException($"line {number}: {name} given twice");
            prefs = name switch
            {
                "dotType" => prefs with { DotType = Whole(value, 1, 3, number) },
                "sound" => prefs with { Sound = OnOff(value, number) },
                "reduceMotion" => prefs with { ReduceMotion = OnOff(value, number) },
                "window" => prefs with { Window = Place(value, number) },
                _ => prefs,
            };
        }
        return prefs;
    }

    private static WindowPlace Place(string value, int line)
    {
        var parts = value.Split(',');
        if (parts.Length != 4)
            throw new FormatException($"line {line}: window needs x,y,width,height");
        return new WindowPlace(
            Whole(parts[0], -MaxWindowOffset, MaxWindowOffset, line), Whole(parts[1], -MaxWindowOffset, MaxWindowOffset, line),
            Whole(parts[2], MinWindowWidth, MaxWindowSide, line), Whole(parts[3], MinWindowHeight, MaxWindowSide, line));
    }

    private static int Whole(string value, int min, int max, int line) =>
        value.Length is > 0 and <= 7 && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            && n >= min && n <= max
            ? n
            : throw new FormatException($"line {line}: {Shown(value)} is not a whole number from {min} to {max}");

    private static bool OnOff(string value, int line) => value switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"line {line}: {Shown(value)} is neither on nor off"),
    };

    // A hostile value could be long or hold control characters; the log gets a short, plain form.
    private static string Shown(string value) => SafeQuote.Of(value);
}
