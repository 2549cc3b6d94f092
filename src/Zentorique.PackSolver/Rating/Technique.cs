namespace Zentorique.PackSolver.Rating;

/// <summary>The rater's techniques, from the simplest a player uses to the nested trial.</summary>
public enum Technique
{
    /// <summary>A line end has one way left (including joining its partner beside it).</summary>
    ForcedEnd,
    /// <summary>An empty cell has exactly two neighbours a line can come from, so a line end beside it steps in.</summary>
    TwoNeighbours,
    /// <summary>A move is ruled out because it at once strands a cell, merges two colours or seals off a pocket.</summary>
    RuledOutMove,
    /// <summary>A move is ruled out because it would make a 2x2 block of one colour.</summary>
    NoSquare,
    /// <summary>Regions of empty cells: a colour can only use cells both its ends can reach.</summary>
    Regions,
    /// <summary>One move assumed and refuted by the techniques above within a few rounds.</summary>
    Trial,
    /// <summary>One move assumed and refuted by the techniques above, trials included.</summary>
    NestedTrial,
}
