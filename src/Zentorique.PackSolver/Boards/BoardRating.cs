using Zentorique.PackSolver.Rating;

namespace Zentorique.PackSolver.Boards;

/// <summary>Places a unique board in a band by the hardest technique a player needs to solve it.</summary>
public static class BoardRating
{
    public static DifficultyBand BandOf(Technique hardest) => hardest switch
    {
        Technique.ForcedEnd or Technique.TwoNeighbours => DifficultyBand.Relaxed,
        Technique.RuledOutMove or Technique.NoSquare or Technique.Regions => DifficultyBand.Tricky,
        Technique.Trial => DifficultyBand.Hard,
        _ => DifficultyBand.Expert,
    };

    internal static (DifficultyBand Band, int Score, Technique Hardest) Rate(string level, int side)
    {
        var rating = DifficultyRater.Rate(level, side);
        return (BandOf(rating.Hardest), rating.Score, rating.Hardest);
    }
}
