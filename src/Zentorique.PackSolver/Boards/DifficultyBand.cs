namespace Zentorique.PackSolver.Boards;

/// <summary>How hard a generated board is to solve by reasoning, easiest first.</summary>
public enum DifficultyBand
{
    Relaxed,
    Tricky,
    Hard,
    Expert,
}
