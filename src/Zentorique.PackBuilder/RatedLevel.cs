using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>A made level with the rater's verdict on it.</summary>
internal sealed record RatedLevel(BuiltLevel Level, DifficultyRating Rating)
{
    public int Score => Rating.Score;
}
