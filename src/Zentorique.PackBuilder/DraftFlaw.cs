namespace Zentorique.PackBuilder;

/// <summary>The flaws of the unfinished levels left in the designer's pack, each one the screening pass should catch.</summary>
internal enum DraftFlaw
{
    /// <summary>A line touches itself sideways, so the trace cuts across and misses cells.</summary>
    TouchesItself,
    /// <summary>A path cell lies on no line of its colour.</summary>
    StrayCell,
    /// <summary>A line comes back beside its first endpoint and the trace walks into it.</summary>
    BackToStart,
}
