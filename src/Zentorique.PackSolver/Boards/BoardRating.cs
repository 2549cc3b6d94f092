namespace Zentorique.PackSolver.Boards;

/// <summary>
/// Places a unique board in a band. For now by the exact solver's work: a board its forced moves settle
/// alone is relaxed, and the more guesses the proof needs for its size, the harder.
/// </summary>
internal static class BoardRating
{
    public static (DifficultyBand Band, int Score, string Hardest) Rate(string level, int side, SolveResult proof)
    {
        int score = (int)Math.Min(int.MaxValue, proof.Nodes);
        var band = proof.Nodes switch
        {
            1 => DifficultyBand.Relaxed,
            <= 6 => DifficultyBand.Tricky,
            <= 30 => DifficultyBand.Hard,
            _ => DifficultyBand.Expert,
        };
        return (band, score, band == DifficultyBand.Relaxed ? "forced moves" : "guessing");
    }
}
