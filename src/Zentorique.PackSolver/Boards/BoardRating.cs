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

    private static DifficultyBand Max(DifficultyBand a, DifficultyBand b) => a > b ? a : b;

    internal static (DifficultyBand Band, int Score, Technique Hardest) Rate(string level, int side)
    {
        var rating = DifficultyRater.Rate(level, side);
        return (BandOf(rating.Hardest), rating.Score, rating.Hardest);
    }

    /// <summary>
    /// The rating, when the board needs no trial or is in <paramref name="band"/> or below it; null when it
    /// needs more, found without running the harder trials. Deductions without trials cost little, and a
    /// rating tells how far a board is from the band.
    /// </summary>
    internal static (DifficultyBand Band, int Score, Technique Hardest)? RateUpTo(string level, int side, DifficultyBand band)
    {
        var top = Enum.GetValues<Technique>().Last(t => BandOf(t) <= Max(band, DifficultyBand.Tricky));
        var rating = DifficultyRater.RateUpTo(level, side, top);
        if (!rating.Solved && top != Technique.NestedTrial)
            return null;
        return (BandOf(rating.Hardest), rating.Score, rating.Hardest);
    }
}
