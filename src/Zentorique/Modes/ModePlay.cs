using Zentorique.PackSolver.Boards;

namespace Zentorique.Modes;

/// <summary>The board a mode scene plays: a daily board of a date, or an endless board of a side and band.</summary>
public abstract record ModePlay
{
    public abstract BoardOrder Order { get; }
}

/// <summary>Board <paramref name="Slot"/> (0 small, 1 medium, 2 large) of a day's three.</summary>
public sealed record DailyPlay(DateOnly Date, int Slot) : ModePlay
{
    public override BoardOrder Order => DailyPlan.Order(Date, Slot);
}

/// <summary>Endless board number <paramref name="Number"/> of a side and band.</summary>
public sealed record EndlessPlay(int Side, DifficultyBand Band, ulong Number) : ModePlay
{
    public override BoardOrder Order => EndlessRecords.Order(Side, Band, Number);

    /// <summary>The board dealt after this one, which is made while this one is played.</summary>
    public EndlessPlay Next => this with { Number = Number + 1 };
}

/// <summary>Which menu page a mode board goes back to.</summary>
public enum ModePage
{
    Daily,
    Endless,
}
