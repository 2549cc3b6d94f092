using Zentorique.PackSolver.Rating;

namespace Zentorique.PackBuilder;

/// <summary>
/// What a pack promises a player about its curve: where the harder techniques may first appear, and
/// the figures the whole pack must meet on the rater.
/// </summary>
internal static class CurveRules
{
    /// <summary>The opening levels need only the two simplest techniques.</summary>
    public const int OpeningLevels = 10;
    public const double MinCorrelation = 0.9;
    /// <summary>Levels averaged on each side of a change of pair count.</summary>
    public const int BoundaryWindow = 5;
    /// <summary>How far, as a share of the pack's range, the levels after a boundary may fall below those before it.</summary>
    public const double MaxBoundaryFall = 0.1;
    /// <summary>The closing levels stand among the pack's hardest fifth.</summary>
    public const int ClosingLevels = 10;
    /// <summary>The small packs keep trial for their final levels only.</summary>
    public const int SmallPackFirstTrial = 100;
    public const int SmallPackMaxSide = 7;

    /// <summary>The hardest technique level <paramref name="number"/> (from 1) of a pack of this side and size may need.</summary>
    public static Technique HardestAllowed(int side, int number, int packSize)
    {
        if (number <= OpeningLevels)
            return Technique.TwoNeighbours;
        bool trialAllowed = side <= SmallPackMaxSide
            ? number >= SmallPackFirstTrial
            : number > packSize - packSize / 3;
        return trialAllowed ? Technique.NestedTrial : Technique.Regions;
    }
}
