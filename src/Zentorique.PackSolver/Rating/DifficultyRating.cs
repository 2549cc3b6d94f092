namespace Zentorique.PackSolver.Rating;

/// <summary>
/// How hard a board is for a person: its score, the hardest technique it needed, whether the
/// deductions reached a full solution and that solution (every cell lettered, endpoints in upper case).
/// </summary>
/// <param name="Uses">How many times each technique made progress, indexed by <see cref="Technique"/>.</param>
/// <param name="Work">Work points of all the deductions, as the score weighs them.</param>
/// <param name="DeepestTrial">The most rounds a trial took to refute its move; 0 when no trial was needed.</param>
public sealed record DifficultyRating(
    int Score,
    Technique Hardest,
    bool Solved,
    string? Solution,
    IReadOnlyList<int> Uses,
    int Work,
    int DeepestTrial);
