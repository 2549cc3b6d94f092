namespace Zentorique.PackSolver;

/// <summary>A thing wrong with a solved level string, with a line that says where, and the line's letter where it is one line's fault.</summary>
public sealed record LevelFault(LevelFaultKind Kind, string Message, char? Letter = null);
