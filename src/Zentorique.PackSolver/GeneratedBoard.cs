namespace Zentorique.PackSolver;

/// <summary>A generated board: the level line as played, its side, its pairs, its solved line and its rating.</summary>
public sealed record GeneratedBoard(string Level, int Side, int Pairs, string Solution, DifficultyBand Band);
