using System.Globalization;

namespace Zentorique.Core;

/// <summary>
/// The texts of the boards' counters (moves, joined lines), all made the first time one is shown
/// (as a board is built): a counter that changes after a touch, hint or undo costs no garbage.
/// </summary>
internal static class CountText
{
    private const int Made = 1000;
    private const int MostPairs = ColorTags.Count;
    private static readonly string[] Numbers = [.. Enumerable.Range(0, Made).Select(Decimal)];
    private static readonly string[] Fractions =
        [.. Enumerable.Range(0, (MostPairs + 1) * (MostPairs + 1)).Select(i => Numbers[i / (MostPairs + 1)] + "/" + Numbers[i % (MostPairs + 1)])];

    /// <summary>A count in decimal ("12").</summary>
    public static string Of(int count) => (uint)count < Made ? Numbers[count] : Decimal(count);

    /// <summary>Lines joined of pairs ("3/7").</summary>
    public static string Joined(int joined, int pairs) =>
        (uint)joined <= MostPairs && (uint)pairs <= MostPairs
            ? Fractions[joined * (MostPairs + 1) + pairs]
            : Of(joined) + "/" + Of(pairs);

    private static string Decimal(int count) => count.ToString(CultureInfo.InvariantCulture);
}
