namespace Zentorique.PackSolver;

/// <summary>How hard a board is, by the hardest technique its solving needs.</summary>
public enum DifficultyBand
{
    Relaxed,
    Tricky,
    Hard,
    Expert,
}
