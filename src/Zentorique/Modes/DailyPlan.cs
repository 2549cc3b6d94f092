using System.Globalization;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Modes;

/// <summary>
/// The three boards of a calendar day, the same for every player on that date: the seed comes
/// from the date alone.
/// </summary>
public static class DailyPlan
{
    public static readonly IReadOnlyList<(int Side, DifficultyBand Band, string Name)> Slots =
    [
        (7, DifficultyBand.Relaxed, "Small"),
        (10, DifficultyBand.Tricky, "Medium"),
        (13, DifficultyBand.Hard, "Large"),
    ];

    public const int CalendarDays = 30;

    // Keeps daily seeds apart from endless ones.
    private const ulong DailySalt = 0x4441494C59_000000UL;

    public static BoardOrder Order(DateOnly date, int slot)
    {
        var (side, band, _) = Slots[slot];
        return new BoardOrder(side, band, BoardOrder.Mix(DailySalt ^ ((ulong)(uint)date.DayNumber << 4) ^ (ulong)slot));
    }

    public static string DateText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DateOnly? ParseDate(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
