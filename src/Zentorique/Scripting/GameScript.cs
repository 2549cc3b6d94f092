/*
 * Turns script text into typed commands before any of them runs, so one bad line rejects the whole
 * script. Load vets the file, decodes it as UTF-8 and hands it to Parse, which strips comments and
 * sends what remains of a line to ParseLine. There the first word picks the command and small
 * helpers check its arguments. They throw FormatException with the bare reason, and Parse adds the
 * source and line number as a ScriptFileException. KeyNames must stay above Commands, which uses
 * it, because static fields are initialised in textual order.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Scripting;

/// <summary>
/// Reads a script: one command per line, blank lines and "#" comments skipped. The commands are
/// tap NAME, press/move/release CELL, pressat/moveat/releaseat X Y, drag C1 C2 ..., wait N,
/// waitsec S, screenshot PATH, key K, resize W H and quit.
/// </summary>
public static class GameScript
{
    /// <summary>Far above any hand-written or generated script; a bigger file is not a script.</summary>
    public const int MaxBytes = 1 << 20;

    // Every key a script can press; None is no key.
    private static readonly string KeyNames = string.Join(", ", Enum.GetNames<Key>().Skip(1));

    /// <summary>One line per command, for the help text.</summary>
    public static readonly string Commands =
        $"""
          tap NAME              tap the shown button or toggle of that name (the README lists them)
          press|move|release C  a finger on board cell C (0 is the top-left cell)
          pressat|moveat|releaseat X Y   a finger at window pixel X, Y
          drag C1 C2 ...        press on C1, move through each next cell, release on the last
          wait N                let N frames pass
          waitsec S             let S seconds of game time pass
          screenshot PATH       save a PNG of the window (the script fails if it cannot be written)
          key K                 a key press: {KeyNames}
          resize W H            give the window a new size in pixels
          quit                  end the program
        """;

    /// <summary>Reads a script file: a regular file of at most <see cref="MaxBytes"/>, never a folder, pipe or device.</summary>
    public static IReadOnlyList<ScriptCommand> Load(string path)
    {
        string shown = SafeQuote.Of(path);
        // Tested first because FileInfo.Exists is false for a folder, which would then be reported
        // as missing.
        if (Directory.Exists(path))
            throw new ScriptFileException($"the script {shown} is a folder, not a file");
        var file = new FileInfo(path);
        // A link is judged by what it points at: a link's own length says nothing of a device behind it.
        if (file.LinkTarget != null)
            file = file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file;
        if (!file.Exists)
            throw new ScriptFileException($"cannot read the script {shown}: there is no such file");
        // Pipes and devices report no length; reading one could wait for a writer or never end.
        if (file.Length == 0)
            throw new ScriptFileException($"the script {shown} is empty, or not a regular file");
        if (file.Length > MaxBytes)
            throw new ScriptFileException($"the script {shown} is larger than {MaxBytes / 1024} KiB");
        byte[] bytes;
        try
        {
            bytes = BoundedFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFileException($"cannot read the script {shown}: {e.Message}");
        }
        // Tested again because the file can grow between the length check above and the read.
        if (bytes.Length > MaxBytes)
            throw new ScriptFileException($"the script {shown} is larger than {MaxBytes / 1024} KiB");
        return Parse(Encoding.UTF8.GetString(bytes), Path.GetFileName(path));
    }

    /// <summary>
    /// Text with nothing but blanks and comments gives an empty list, not an error.
    /// </summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, string source = "script")
    {
        var commands = new List<ScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on the line feed leaves a carriage return on Windows line ends; Trim
            // removes it, along with the blanks before a comment.
            string line = StripComment(lines[i]).Trim();
            if (line.Length == 0)
                continue;
            // Counts from 1 and includes skipped lines, so it matches what a text editor shows.
            int number = i + 1;
            try
            {
                commands.Add(ParseLine(number, line));
            }
            catch (FormatException e)
            {
                throw new ScriptFileException($"{SafeQuote.Of(source)[1..^1]} line {number}: {e.Message}");
            }
        }
        return commands;
    }

    /// <summary>
    /// A "#" starts a comment only at the line's start or after white space, so "tap Item#2 #
    /// again" still taps "Item#2".
    /// </summary>
    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        return line;
    }

    /// <summary>
    /// Expects trimmed, non-empty text, so the verb is never empty. Names and paths come from rest,
    /// which keeps inner spaces ("tap Big Button" means "Big Button"); the other arguments come
    /// from words, where runs of blanks count as one.
    /// </summary>
    private static ScriptCommand ParseLine(int line, string text)
    {
        int space = text.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? text : text[..space];
        string rest = space < 0 ? "" : text[(space + 1)..].Trim();
        string[] words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Lower-cased without regard to culture, since under Turkish rules "WAIT" would not become
        // "wait".
        return verb.ToLowerInvariant() switch
        {
            "tap" => new ScriptCommand.Tap(line, Required(rest, "tap needs an object name")),
            "press" => new ScriptCommand.TouchCell(line, TouchPhase.Began, OneCell(words, verb)),
            "move" => new ScriptCommand.TouchCell(line, TouchPhase.Moved, OneCell(words, verb)),
            "release" => new ScriptCommand.TouchCell(line, TouchPhase.Ended, OneCell(words, verb)),
            "pressat" => new ScriptCommand.TouchAt(line, TouchPhase.Began, Point(words, verb)),
            "moveat" => new ScriptCommand.TouchAt(line, TouchPhase.Moved, Point(words, verb)),
            "releaseat" => new ScriptCommand.TouchAt(line, TouchPhase.Ended, Point(words, verb)),
            "drag" => new ScriptCommand.Drag(line, Cells(words)),
            "wait" => new ScriptCommand.WaitFrames(line, Count(words, verb)),
            "waitsec" => new ScriptCommand.WaitSeconds(line, Seconds(words)),
            "screenshot" => new ScriptCommand.Screenshot(line, FullPath(Required(rest, "screenshot needs a file path"))),
            "key" => new ScriptCommand.PressKey(line, KeyOf(words)),
            "resize" => WindowSize(line, words),
            "quit" => words.Length == 0 ? new ScriptCommand.Quit(line) : throw new FormatException("quit takes nothing"),
            _ => throw new FormatException($"unknown command {SafeQuote.Of(verb)}"),
        };
    }

    private static string Required(string rest, string message) =>
        rest.Length > 0 ? rest : throw new FormatException(message);

    private static int OneCell(string[] words, string verb) =>
        words.Length == 1 ? Cell(words[0]) : throw new FormatException($"{verb} needs one cell number");

    /// <summary>
    /// Sets no upper limit, as the board isn't known here; ScriptRunner logs an error when it finds
    /// no square for the cell.
    /// </summary>
    private static int Cell(string word) =>
        TryWhole(word, out int cell)
            ? cell
            : throw new FormatException($"{SafeQuote.Of(word)} is not a cell number");

    /// <summary>
    /// One cell is enough: "drag 5" presses on cell 5 in one frame and releases there in the next.
    /// </summary>
    private static int[] Cells(string[] words) =>
        words.Length > 0 ? Array.ConvertAll(words, Cell) : throw new FormatException("drag needs at least one cell number");

    /// <summary>
    /// Fractions and negative values pass, and the point isn't checked against the window's size.
    /// </summary>
    private static Vector2 Point(string[] words, string verb)
    {
        if (words.Length != 2 || !TryNumber(words[0], out float x) || !TryNumber(words[1], out float y))
            throw new FormatException($"{verb} needs a point: X Y in window pixels");
        return new Vector2(x, y);
    }

    /// <summary>
    /// Zero is accepted, and the runner then goes on to the next command without using a frame.
    /// </summary>
    private static int Count(string[] words, string verb) =>
        words.Length == 1 && TryWhole(words[0], out int n)
            ? n
            : throw new FormatException($"{verb} needs a number of frames");

    /// <summary>
    /// Zero is accepted here too, but the runner still spends one frame on it, because it tests the
    /// elapsed time only after the first.
    /// </summary>
    private static float Seconds(string[] words) =>
        words.Length == 1 && TryNumber(words[0], out float s) && s >= 0
            ? s
            : throw new FormatException("waitsec needs a number of seconds");

    /// <summary>
    /// TryWhole already refuses a minus sign but lets 0 through, hence the separate tests.
    /// </summary>
    private static ScriptCommand.Resize WindowSize(int line, string[] words) =>
        words.Length == 2
        && TryWhole(words[0], out int width) && width > 0
        && TryWhole(words[1], out int height) && height > 0
            ? new ScriptCommand.Resize(line, width, height)
            : throw new FormatException("resize needs a width and a height in pixels");

    /// <summary>
    /// Enum.TryParse also reads numbers, so a word starting with a digit is refused first, and
    /// IsDefined drops values that match no key. Indexing the first character can't fail, as the
    /// split removes empty words.
    /// </summary>
    private static Key KeyOf(string[] words) =>
        words.Length == 1 && !char.IsDigit(words[0][0]) && Enum.TryParse(words[0], ignoreCase: true, out Key key) && key != Key.None && Enum.IsDefined(key)
            ? key
            : throw new FormatException($"key needs one of {KeyNames}");

    // Digits only: no sign, spaces or separators.
    private static bool TryWhole(string word, out int value) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Takes a sign, a decimal point and an exponent, so "1.5e2" is 150 whatever the system's
    /// culture. The finite test refuses "NaN" and values too large for a float, such as "1e99".
    /// </summary>
    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Resolves a relative path against the current folder at parse time, so a later change of
    /// folder doesn't move the screenshot. Path errors become FormatException so that Parse can add
    /// the line number.
    /// </summary>
    private static string FullPath(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"not a usable path: {SafeQuote.Of(path)}");
        }
    }
}
