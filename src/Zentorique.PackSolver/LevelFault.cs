namespace Zentorique.PackSolver;

/// <summary>The first thing wrong with a solved level string, with a line that says where.</summary>
public sealed record LevelFault(LevelFaultKind Kind, string Message);
