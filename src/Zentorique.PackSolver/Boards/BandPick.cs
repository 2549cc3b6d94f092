using Zentorique.PackSolver.Rating;

namespace Zentorique.PackSolver.Boards;

/// <summary>
/// Keeps to the asked band: takes the first rated board in it, or, once <see cref="Patience"/> rated boards
/// have missed it, the nearest one met. Counted, never timed, so the board stays the same on every machine.
/// </summary>
internal sealed class BandPick(DifficultyBand band)
{
    /// <summary>
    /// Unique boards judged before giving up on the asked band, which some sides barely reach (a 5x5
    /// board is seldom expert): then the nearest band met so far is taken.
    /// </summary>
    public const int Patience = 300;

    private readonly int low = ScoreBounds(band).Low;
    private readonly int high = ScoreBounds(band).High;
    private GeneratedBoard? nearest;
    private int judged;

    /// <summary>
    /// The board to hand out, or null to look on. Only boards met on the walk use up patience: those a
    /// climb meets are near kin of the one it started from and say little more about the side.
    /// </summary>
    public GeneratedBoard? Take(GeneratedBoard board, bool metOnWalk = true)
    {
        if (board.Band == band)
            return board;
        if (nearest == null || Math.Abs(board.Band - band) <= Math.Abs(nearest.Band - band))
            nearest = board;
        return metOnWalk && ++judged >= Patience ? nearest : null;
    }

    /// <summary>How far a board's score lies outside the band's scores: 0 in the band, at least 1 outside.</summary>
    public int Distance(GeneratedBoard board) =>
        board.Band == band ? 0 : board.Score < low ? low - board.Score : board.Score - high + 1;

    /// <summary>The scores of the band: from the start of its easiest technique's to the end of its hardest's.</summary>
    private static (int Low, int High) ScoreBounds(DifficultyBand band)
    {
        int low = int.MaxValue, high = 0;
        foreach (var technique in Enum.GetValues<Technique>())
        {
            if (BoardRating.BandOf(technique) != band) continue;
            int start = RatingScore.BandStart[(int)technique];
            int width = technique == Technique.NestedTrial ? 2 * RatingScore.BandWidth : RatingScore.BandWidth;
            low = Math.Min(low, start);
            high = Math.Max(high, start + width);
        }
        return (low, high);
    }
}
