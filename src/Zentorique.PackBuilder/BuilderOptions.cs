/*
 * Turns the builder's command line into a record, or into a one-line error with the record null.
 * Parsing starts from a record of defaults and replaces one property for each option read, so a
 * repeated option keeps its last value. Each value is checked on its own as it is read, which
 * makes the order of options irrelevant. The first bad argument stops the parse.
 */
using System.Globalization;
using Zentorique.Levels;

namespace Zentorique.PackBuilder;

/// <summary>The command line: which packs, how many levels, from which seed, into which folder.</summary>
internal sealed record BuilderOptions(ulong Seed, int? Side, int? Count, string? OutDirectory, bool Help, string? ChartDirectory = null)
{
    /// <summary>
    /// Used when --seed is absent, so that a plain run starts from the same seed every time.
    /// </summary>
    public const ulong DefaultSeed = 72026;

    public const string Usage =
        "usage: Zentorique.PackBuilder [--seed N] [--side 5..9] [--count 1..120] [--out DIR] [--charts DIR]\n" +
        "  with no --side, writes all seven packs; --side D writes only ZentoriqueLevelsDxD\n" +
        "  --count N keeps the first N levels of each pack (at most the pack's size)\n" +
        "  --out DIR writes there instead of src/Zentorique/Levels of this repository\n" +
        "  --charts DIR writes each play pack's curve chart there (by default docs/ of this repository,\n" +
        "  and none when --out is given)\n" +
        "  board --size 5..15 [--band NAME] [--seed N] [--count K] prints generated boards instead (board --help)";

    /// <summary>Reads the arguments; on a bad one returns a one-line message instead.</summary>
    public static (BuilderOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Null in Side, Count or either directory means the option was not given; the caller has
        // to choose what that stands for.
        var options = new BuilderOptions(DefaultSeed, null, null, null, false);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h")
            {
                // Help only sets a flag and parsing goes on, so "--help --bogus" still returns the
                // unknown option error.
                options = options with { Help = true };
                continue;
            }
            if (name is not ("--seed" or "--side" or "--count" or "--out" or "--charts"))
                return (null, $"unknown option '{name}' (try --help)");
            if (i + 1 >= args.Count)
                return (null, $"{name} needs a value");
            // Moves i onto the value, so the loop's i++ reaches the next name.
            string value = args[++i];
            switch (name)
            {
                case "--seed":
                    if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed))
                        return (null, $"--seed '{value}' is not a whole number from 0 to {ulong.MaxValue}");
                    options = options with { Seed = seed };
                    break;
                case "--side":
                    // Digits only, with no sign or spaces; LevelLines.IsSide then decides whether
                    // a pack of that side exists.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
                        || !LevelLines.IsSide(side))
                        return (null, $"unknown side '{value}': boards are {LevelLines.MinSide} to {LevelLines.MaxSide}");
                    options = options with { Side = side };
                    break;
                // The upper limit is the size of a full pack, so a count can shorten a pack but
                // not lengthen it.
                case "--count":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count)
                        || count < 1 || count > LevelLines.LevelsPerPack)
                        return (null, $"--count '{value}' is out of range: 1 to {LevelLines.LevelsPerPack}");
                    options = options with { Count = count };
                    break;
                // Both folder options, --out and --charts, share this branch. Only an empty value
                // is refused; whether the folder exists is not looked at here.
                default:
                    if (value.Length == 0)
                        return (null, $"{name} needs a folder");
                    options = name == "--out" ? options with { OutDirectory = value } : options with { ChartDirectory = value };
                    break;
            }
        }
        return (options, null);
    }
}
