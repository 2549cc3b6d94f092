namespace Zentorique.Modes;

/// <summary>
/// The run of days in a row with a daily board solved on the day itself. Today not yet solved does
/// not break it; a day solved later does not mend it.
/// </summary>
public static class DailyStreak
{
    public static int Current(IReadOnlySet<DateOnly> solvedOnTheDay, DateOnly today)
    {
        var day = solvedOnTheDay.Contains(today) ? today : today.AddDays(-1);
        int days = 0;
        while (solvedOnTheDay.Contains(day))
        {
            days++;
            day = day.AddDays(-1);
        }
        return days;
    }
}
