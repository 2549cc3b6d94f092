/*
 * Picks a font file in two rounds: fc-match is run for one pattern after another, then a fixed
 * list of paths is tried. Candidates from both rounds pass the same check, and the first to pass
 * wins. Nothing is remembered between calls, so each search runs fc-match again.
 */
using System.Diagnostics;

namespace Zentorique.Desktop;

/// <summary>Finds a clean sans-serif TrueType font on this system through fontconfig.</summary>
public static class SystemFont
{
    /// <summary>
    /// In order of preference: the bold patterns are asked for before plain sans-serif.
    /// </summary>
    private static readonly string[] Patterns = ["sans-serif:bold", "DejaVu Sans:bold", "sans-serif"];

    private static readonly string[] WellKnown =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>The path of a .ttf or .otf file, or null when there is none (the engine's own font is used then).</summary>
    public static string? Find()
    {
        foreach (var pattern in Patterns)
            if (Usable(AskFontconfig(pattern)) is { } found)
                return found;
        foreach (var path in WellKnown)
            if (Usable(path) is { } found)
                return found;
        return null;
    }

    private static string? Usable(string? path)
    {
        // A null from AskFontconfig ends here too, so Find can pass its answer straight in.
        if (string.IsNullOrWhiteSpace(path) || !File.Exists(path))
            return null;
        // Lowercased so that FONT.TTF passes; a .ttc answer from fontconfig is turned down and the
        // next pattern is asked.
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return extension is ".ttf" or ".otf" ? path : null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            // Reading starts before the wait: a child blocked on a full output pipe would never
            // exit.
            var output = process.StandardOutput.ReadToEndAsync();
            // A stuck fc-match costs two seconds at most for this wait, then counts as no answer.
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig here: the well-known places are tried next.
            return null;
        }
    }
}
