namespace Zentorique.PackSolver;

/// <summary>The kinds of fault <see cref="SolvedLevelCheck"/> can find in a solved level string.</summary>
public enum LevelFaultKind
{
    NotSquare,
    BadCharacter,
    EmptyCell,
    EndpointCount,
    LineBroken,
    StrayCell,
    TouchesItself,
    TooShort,
}
