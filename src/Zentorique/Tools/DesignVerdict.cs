namespace Zentorique.Tools;

/// <summary>
/// What the solver library says of a finished board: whether it is a good level, every reason it is
/// not, another solution where it has more than one, and its difficulty where it is good.
/// </summary>
internal sealed record DesignVerdict(string Level, bool Good, IReadOnlyList<string> Reasons, string? OtherSolution = null)
{
    /// <summary>The rater's score, or null before it has rated the board.</summary>
    public int? Score { get; init; }

    /// <summary>The hardest technique the rater needed, by name.</summary>
    public string? Hardest { get; init; }

    /// <summary>The one line under the board.</summary>
    public string Summary => Good
        ? "Good level: one solution" + (Score is { } score ? $", difficulty {score} (hardest: {Hardest})" : "")
        : "Not a good level: " + string.Join("; ", Reasons);
}
