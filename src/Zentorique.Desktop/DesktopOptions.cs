/*
 * Turns the command line into one immutable record of settings and holds the help text that
 * describes them. Parse walks the arguments once, copying the record for each option, and then
 * checks the combinations that no single option can judge alone. Small helpers read an option's
 * value and move the shared index past it, so the loop sees option names only. Unusable input ends
 * in a DesktopOptionsException with a message for the user. The data folder is worked out
 * separately, by ResolveDataFolder, because it may also come from the environment or the user's
 * profile.
 */
using System.Globalization;
using Zentorique.Ads;
using Zentorique.Scenes;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Scripting;

namespace Zentorique.Desktop;

/// <summary>What the command line asks of the program.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Read by ResolveDataFolder and also printed in the usage text, so both follow a change made
    /// here.
    /// </summary>
    public const string DataDirVariable = "ZENTORIQUE_DATA_DIR";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // Far above any screen's height in a portrait window, and small enough that the frame's buffers stay modest.
    public const int MaximumWidth = 3840;
    public const int MaximumHeight = 3840;

    /// <summary>
    /// Null means the option was not given, as for the other nullable settings here. Parse stores a
    /// full path, so a later change of the current directory does not move it.
    /// </summary>
    public string? DataDir { get; init; }
    public int? Size { get; init; }
    /// <summary>
    /// Parse accepts 1 to MaximumLevel, but above 120 only together with Pack.
    /// </summary>
    public int? Level { get; init; }
    public string? Script { get; init; }
    public int? Frames { get; init; }
    /// <summary>
    /// Giving only one of the two sizes leaves the other at its default: "--width 800" asks for 800
    /// x 960, and SizeGiven is true.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>A size on the command line wins over the window kept from the last run.</summary>
    public bool SizeGiven { get; init; }
    public int? Seed { get; init; }
    public bool Help { get; init; }
    public string? Tool { get; init; }
    public bool Generate { get; init; }
    public bool Headless { get; init; }
    public string? Pack { get; init; }
    public bool GoodOnly { get; init; }

    /// <summary>The highest level --level takes: a designer's pack may hold more than the shipped 120.</summary>
    public const int MaximumLevel = 99_999;

    /// <summary>A scripted run's frames each move the clock by one frame's time and run without waiting.</summary>
    public bool FixedStep { get; init; }

    /// <summary>The game's log lines on standard output too, not only in the data folder's log file.</summary>
    public bool Log { get; init; }

    /// <summary>
    /// Built once, when the type is initialised, since parts of it come from a method call and
    /// cannot be constant. The two dollar signs make double braces the placeholders. Limits and
    /// names are taken from the constants, but the ranges of --size and --level are typed out and
    /// must be kept in step with Parse and Checked.
    /// </summary>
    public static readonly string Usage =
        $$"""
        Usage: ZentoriqueGame [options]

          --data-dir DIR   folder for the save file and other data
                           (default: ${{DataDirVariable}}, else the per-user data folder + Zentorique)
          --size D         open classic play on a D x D board (5 to 9)
          --level N        open classic play on level N (1 to 120); with --pack or --tool tester,
                           level N of that pack
          --pack FILE      a designer's pack in the play layout: classic play and the tester
                           play it, the editor's "Save to pack" adds to it (default
                           MyLevelsDxD.txt in the data folder)
          --script FILE    run the commands of FILE, one a line, then hand the window to the mouse
          --frames N       exit after N frames have been drawn
          --fixed-step     with --script: every frame is 1/60 s of game time and none
                           waits for the clock, so a scripted minute takes seconds
          --width W        window width in pixels ({{DesktopHost.MinimumWidth}} to {{MaximumWidth}}, default {{DefaultWidth}})
          --height H       window height in pixels ({{DesktopHost.MinimumHeight}} to {{MaximumHeight}}, default {{DefaultHeight}})
          --seed N         seed of the random numbers, so a run can be repeated (default: a new seed each run)
          --log            the game's log lines on standard output too; they always go to
                           {{LogFile.FileName}} in the data folder (this run's, at most 1 MiB)
          --help           show this text

        The window opens as it was left (the size and place kept in {{Preferences.FileName}} in
        the data folder) unless --width or --height is given.

        Level-authoring tools (output files go to the data folder):
          --tool NAME      open a tool instead of the game; NAME is one of
        {{ToolScenes.Usage()}}
          --generate       with --tool generator: start generating at once
          --good-only      with --tool generator: keep only boards with exactly one solution
                           and no line that touches itself
          --size D         with --tool modifier: count the DxD play pack (default 9)
          --headless       with --tool generator or modifier: no window; run the tool
                           to its end (the generator prints its progress on standard error)

        Script commands (blank lines and text after "#" are skipped):
        {{GameScript.Commands}}

        A command that cannot be carried out, or a screenshot that cannot be written, is reported
        on standard error and makes the program exit with 1.

        The house ads (no real network is used) follow these variables:
          {{HouseAdOptions.FailVariable}}=none|load|open
              make every ad load fail, or every ad fail to show (default none)
          {{HouseAdOptions.LoadDelayVariable}}=MS
              milliseconds an ad takes to load (default 500)
          {{HouseAdOptions.VideoSecondsVariable}}=S
              seconds the rewarded video lasts (default 5)

        Exit codes: 0 done, 1 the window could not open, a script command failed or a tool run
        without a window logged an error, 2 a bad command line; 129, 130 and 143 after SIGHUP,
        SIGINT and SIGTERM, which end the game as its close button does (the last save is kept).

        """;

    /// <summary>Reads the arguments; throws <see cref="DesktopOptionsException"/> on anything it cannot use.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // Starts with every option at its default, so an empty command line gives a valid result.
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            // Names are matched exactly, case included. Each arm replaces the record with a
            // changed copy, so a repeated option keeps its last value. Arms that take a value
            // advance i through the ref parameter: for "--size 7 --log", Value moves i from 0 to 1
            // and the loop goes on to 2. --help does not stop the loop, so a bad option after it
            // still throws.
            options = option switch
            {
                "--help" or "-h" => options with { Help = true },
                "--data-dir" => options with { DataDir = Path(Value(args, ref i)) },
                "--size" => options with { Size = Number(args, ref i, 5, 9) },
                "--level" => options with { Level = Number(args, ref i, 1, MaximumLevel) },
                "--pack" => options with { Pack = Path(Value(args, ref i)) },
                "--good-only" => options with { GoodOnly = true },
                "--script" => options with { Script = Path(Value(args, ref i)) },
                "--frames" => options with { Frames = Number(args, ref i, 1, int.MaxValue) },
                "--width" => options with { Width = Number(args, ref i, DesktopHost.MinimumWidth, MaximumWidth), SizeGiven = true },
                "--height" => options with { Height = Number(args, ref i, DesktopHost.MinimumHeight, MaximumHeight), SizeGiven = true },
                "--seed" => options with { Seed = Number(args, ref i, int.MinValue, int.MaxValue) },
                "--tool" => options with { Tool = ToolName(Value(args, ref i)) },
                "--generate" => options with { Generate = true },
                "--headless" => options with { Headless = true },
                "--log" => options with { Log = true },
                "--fixed-step" => options with { FixedStep = true },
                _ => throw new DesktopOptionsException($"unknown option {SafeQuote.Of(option)}"),
            };
        }
        // Combinations are checked only after the loop, so the order of options does not matter:
        // "--fixed-step" may come before "--script".
        return Checked(options);
    }

    private static DesktopOptions Checked(DesktopOptions options)
    {
        if (options.FixedStep && options.Script == null)
            throw new DesktopOptionsException("--fixed-step needs --script");
        if (options.Generate && options.Tool != "generator")
            throw new DesktopOptionsException("--generate needs --tool generator");
        if (options.GoodOnly && options.Tool != "generator")
            throw new DesktopOptionsException("--good-only needs --tool generator");
        // No tool at all is accepted too, since the game itself can play a pack.
        if (options.Pack != null && options.Tool is not (null or "tester" or "editor" or "auto"))
            throw new DesktopOptionsException("--pack goes with the game, --tool tester or the editors");
        // An absent level compares as false here and passes. Number has already refused anything
        // below 1 or above MaximumLevel; "--level 150" gets through there and is stopped here
        // unless a pack is given.
        if (options.Level > 120 && options.Pack == null)
            throw new DesktopOptionsException($"--level wants a whole number from 1 to 120 without --pack, not {options.Level}");
        // The tool must be known to run without a window; the message lists those that can, taken
        // from ToolScenes so that it follows the tool table.
        if (options.Headless && (options.Tool == null || ToolScenes.Find(options.Tool) is not { RunsHeadless: true }))
            throw new DesktopOptionsException("--headless needs a tool that runs on its own: "
                + string.Join(", ", ToolScenes.All.Where(t => t.RunsHeadless).Select(t => "--tool " + t.Tool)));
        return options;
    }

    /// <summary>
    /// Returns the name as typed once ToolScenes knows it, and Checked later compares that text
    /// with its own literals. A new tool needs no change here.
    /// </summary>
    private static string ToolName(string name) => ToolScenes.Find(name) != null ? name
        : throw new DesktopOptionsException($"no tool named {SafeQuote.Of(name)}; the tools are " + string.Join(", ", ToolScenes.All.Select(t => t.Tool)));

    /// <summary>The data folder: --data-dir, else the environment variable, else the per-user data folder + "Zentorique".</summary>
    public string ResolveDataFolder(Func<string, string?> environment)
    {
        // The command line wins over the environment, and the folder is returned without being
        // created or checked.
        if (DataDir != null)
            return DataDir;
        // The lookup is passed in by the caller, so this method does not depend on the process's
        // real variables. A blank value counts as unset.
        var fromEnvironment = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return System.IO.Path.GetFullPath(fromEnvironment);
        // DoNotVerify returns the path even if the folder does not exist yet. Without it the
        // result would be empty in that case, and Combine would give a folder relative to the
        // current directory.
        var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return System.IO.Path.Combine(perUser, "Zentorique");
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        // A following argument that starts with two dashes is taken as the next option, so
        // "--script --log" reports that --script needs a value. A single dash is let through,
        // which keeps "--seed -5" working.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new DesktopOptionsException($"{option} needs a value");
        return args[++i];
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        string option = args[i];
        // The option's name is saved before this call, because Value moves i on to the value and
        // the error message needs the name.
        string text = Value(args, ref i);
        // Only digits with an optional leading sign are read, whatever the user's locale: "+7"
        // passes, while "7.0", " 7" and "1,000" fail. A number too large for an int fails to parse
        // and gets the same message as one out of range.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
        {
            // Leaves out limits that are merely those of int: --seed says "a whole number",
            // --frames "a whole number from 1", and --size "a whole number from 5 to 9".
            string range = max == int.MaxValue ? (min == int.MinValue ? "a whole number" : $"a whole number from {min}") : $"a whole number from {min} to {max}";
            throw new DesktopOptionsException($"{option} wants {range}, not {SafeQuote.Of(text)}");
        }
        return value;
    }

    /// <summary>
    /// Makes a path absolute against the current directory without checking that anything exists
    /// there. Inside this type the name hides System.IO.Path, which is why that class is written
    /// out in full.
    /// </summary>
    private static string Path(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new DesktopOptionsException("an empty path");
        try
        {
            return System.IO.Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Turns the errors of a malformed path into the exception callers of Parse expect;
            // other exceptions pass through unchanged.
            throw new DesktopOptionsException($"not a usable path: {SafeQuote.Of(text)}");
        }
    }
}
