using Zentorique.Modes;
using Zentorique.PackSolver.Boards;
using Zentorique.Platform;

namespace Zentorique.FrontEnd;

/// <summary>The daily page's changing parts, which <see cref="StartControl"/> fills each time it shows.</summary>
internal sealed class DailyPageView
{
    public Text Caption = null!, Streak = null!;
    /// <summary>The fills of a day solved on the day and of one solved later, the menu's star and check colours.</summary>
    public Color OnTheDay, Later;
    public GameObject Selection = null!;
    public readonly Text[] Results = new Text[DailyPlan.Slots.Count];
    public readonly Button[] Days = new Button[DailyPlan.CalendarDays];
    public readonly Text[] DayNumbers = new Text[DailyPlan.CalendarDays];
    public readonly Text[] DayCounts = new Text[DailyPlan.CalendarDays];
}

/// <summary>The endless page's changing parts, which <see cref="StartControl"/> fills each time it shows.</summary>
internal sealed class EndlessPageView
{
    public readonly Button[] Sides = new Button[BoardOrder.MaxSide - BoardOrder.MinSide + 1];
    public readonly Button[] Bands = new Button[Enum.GetValues<DifficultyBand>().Length];
    public Text Solved = null!;
}
