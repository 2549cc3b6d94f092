/*
 * Reads the arguments in one pass of name and value pairs, giving back either a filled record or a
 * one-line error, with the other half of the tuple null. The first bad argument ends the parse,
 * and an option given twice keeps its last value. Checks that need the whole command line wait
 * until the loop is over, so the options may come in any order.
 */
using System.Globalization;
using Zentorique.PackSolver.Boards;

namespace Zentorique.PackBuilder;

/// <summary>The board command's arguments: which side and band, from which seed, how many boards.</summary>
internal sealed record BoardOptions(int Side, DifficultyBand Band, ulong Seed, int Count)
{
    public const int MaxCount = 100_000;

    public const string Usage =
        "usage: Zentorique.PackBuilder board --size 5..15 [--band relaxed|tricky|hard|expert] [--seed N] [--count K]\n" +
        "  prints the level line of each board and its rating; --count K makes K boards from seeds N, N+1, ...";

    public static (BoardOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        int? side = null;
        var band = DifficultyBand.Relaxed;
        ulong seed = 0;
        int count = 1;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--size" or "--band" or "--seed" or "--count"))
                return (null, $"unknown board option '{name}' (try --help)");
            if (i + 1 >= args.Count)
                return (null, $"{name} needs a value");
            // Steps past the value so that the loop's i++ lands on the next name. Whatever follows
            // is taken as the value, so "--size --seed" fails as the unknown size '--seed'.
            string value = args[++i];
            switch (name)
            {
                case "--size":
                    // NumberStyles.None admits digits only, so '+7', '-7' and ' 7' are refused
                    // before the range is tested.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int s)
                        || s < BoardSides.Min || s > BoardSides.Max)
                        return (null, $"unknown size '{value}': boards are {BoardSides.Min} to {BoardSides.Max}");
                    side = s;
                    break;
                case "--band":
                    // Names only: a number would let any integer through as a band.
                    if (value.Length == 0 || !char.IsAsciiLetter(value[0])
                        || !Enum.TryParse(value, ignoreCase: true, out band) || !Enum.IsDefined(band))
                        return (null, $"unknown band '{value}': {string.Join(", ", Enum.GetNames<DifficultyBand>()).ToLowerInvariant()}");
                    break;
                case "--seed":
                    if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seed))
                        return (null, $"--seed '{value}' is not a whole number from 0 to {ulong.MaxValue}");
                    break;
                // Only --count gets here, because the name test above turned away everything else.
                default:
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count)
                        || count < 1 || count > MaxCount)
                        return (null, $"--count '{value}' is out of range: 1 to {MaxCount}");
                    break;
            }
        }
        // Side has no default, unlike the other three, so null here means --size was not given.
        if (side is not int chosen)
            return (null, "board needs --size 5..15");
        // The last board uses seed + count - 1. With count 1 even ulong.MaxValue passes; with
        // count 2 the highest seed allowed is ulong.MaxValue - 1. Subtracting from the maximum
        // keeps the test itself from wrapping, and count is at least 1 by now.
        if (seed > ulong.MaxValue - (ulong)(count - 1))
            return (null, $"--seed {seed} with --count {count} runs past {ulong.MaxValue}");
        return (new BoardOptions(chosen, band, seed, count), null);
    }
}
