using System.Globalization;
using Zentorique.Store;

namespace Zentorique.Modes;

/// <summary>One daily board solved: the date it was solved on, its fewest moves and its shortest time.</summary>
public readonly record struct DailyResult(DateOnly SolvedOn, int Moves, float Seconds)
{
    /// <summary>Whether it was solved on its own date, which is what a streak counts.</summary>
    public bool OnTheDay(DateOnly date) => SolvedOn == date;
}

/// <summary>
/// The daily results in the record book, one record a board: "daily.DATE.SIDE" holding the date
/// it was solved on, the moves and the seconds. A record that does not read is as if unsolved.
/// </summary>
public sealed class DailyRecords(RecordBook book)
{
    private const string Prefix = "daily.";

    public DailyResult? Of(DateOnly date, int side) => Parse(book.Get(Key(date, side)));

    /// <summary>Keeps a solve: the first date it was solved on stays, the fewest moves and the shortest time win.</summary>
    public DailyResult Keep(DateOnly date, int side, DailyResult solve)
    {
        var kept = Of(date, side) is { } old
            ? new DailyResult(old.SolvedOn, Math.Min(old.Moves, solve.Moves), MathF.Min(old.Seconds, solve.Seconds))
            : solve;
        book.Set(Key(date, side), string.Create(CultureInfo.InvariantCulture,
            $"{DailyPlan.DateText(kept.SolvedOn)} {kept.Moves} {kept.Seconds:0.0}"));
        book.Save();
        return kept;
    }

    /// <summary>How many of the day's boards are solved at all.</summary>
    public int SolvedCount(DateOnly date) => DailyPlan.Slots.Count(slot => Of(date, slot.Side) != null);

    /// <summary>The days with a board solved on the day itself.</summary>
    public HashSet<DateOnly> SolvedOnTheDay()
    {
        var days = new HashSet<DateOnly>();
        foreach (var (key, value) in book.StartingWith(Prefix))
        {
            var parts = key.Split('.');
            if (parts.Length == 3 && DailyPlan.ParseDate(parts[1]) is { } date && Parse(value) is { } result && result.OnTheDay(date))
                days.Add(date);
        }
        return days;
    }

    public int Streak(DateOnly today) => DailyStreak.Current(SolvedOnTheDay(), today);

    private static string Key(DateOnly date, int side) => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{DailyPlan.DateText(date)}.{side}");

    private static DailyResult? Parse(string? value)
    {
        var parts = value?.Split(' ');
        if (parts is not { Length: 3 } || DailyPlan.ParseDate(parts[0]) is not { } solvedOn
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int moves)
            || !float.TryParse(parts[2], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds)
            || !float.IsFinite(seconds))
            return null;
        return new DailyResult(solvedOn, moves, seconds);
    }
}
