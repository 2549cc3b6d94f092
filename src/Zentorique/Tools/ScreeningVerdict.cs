namespace Zentorique.Tools;

public enum ScreeningVerdict
{
    Good,
    /// <summary>A trace found no cell of its colour to go on to.</summary>
    NoWayOn,
    /// <summary>A trace walked back into the endpoint it started from.</summary>
    BackToStart,
    /// <summary>A trace ran its 51 steps without reaching an endpoint.</summary>
    TooLong,
    /// <summary>Every trace reached its partner, but some cell was passed by none.</summary>
    CellsLeft,
}
