using Zentorique.Platform;

namespace Zentorique.Core;

// A square's highlight belongs to the segments of its colour that reach it: when a removal leaves a
// cell with none, its tint goes too (an endpoint whose line was cut away, a line's start taken back).
public abstract partial class PlayBoard
{
    /// <summary>Back to the plain square when no segment of the cell's colour still reaches it.</summary>
    protected override void ResetSquareIfBare(int cell)
    {
        if (IsReachedBySegment(cell))
            return;
        SetSquareSprite(cell, OriginalSquare);
    }

    /// <summary>A segment of the cell's colour, not removed this frame, starts or ends at the cell.</summary>
    private bool IsReachedBySegment(int cell)
    {
        foreach (var step in getLines(cell) ?? NoSegments)
        {
            if (step.IsDestroyed)
                continue;
            if (BoardNames.FromIndex(step.name) == cell || BoardNames.ToIndex(step.name) == cell)
                return true;
        }
        return false;
    }
}
