namespace Zentorique.Store;

/// <summary>
/// The twelve saved fields, listed once: the writer, the reader, a fresh record and the
/// settings all walk this table, so a member's name, order, length and home cannot drift apart.
/// </summary>
internal static class LinkDataLayout
{
    public const string ClassName = "LinkData";
    public const int LevelCount = 120;
    public const int TimeTrailMinutes = 5;
    public const int LimitedTimeCount = 6;
    public const int StartingHints = 5;

    /// <summary>More hints than anyone earns by watching videos, and far enough below int.MaxValue to never wrap.</summary>
    public const int MostHints = 99_999;

    /// <summary>
    /// More levels than any run can solve: each solve shows its sign for 0.4 s of the clock, so even
    /// the five-minute run ends below 750.
    /// </summary>
    public const int MostTimeTrialCount = 5 * 60 * 10 / 4;

    /// <summary>The eleven array members in stream order; <see cref="Hints"/> follows them.</summary>
    public static readonly IReadOnlyList<SavedArray> Arrays =
    [
        new("levelBestMoves5x5", LevelCount, -1, -1, null, RecordRule.FewestSolved, d => ref d.levelBestMoves5x5, s => ref s.levelBestMoves5x5),
        new("levelBestMoves6x6", LevelCount, -1, -1, null, RecordRule.FewestSolved, d => ref d.levelBestMoves6x6, s => ref s.levelBestMoves6x6),
        new("levelBestMoves7x7", LevelCount, -1, -1, null, RecordRule.FewestSolved, d => ref d.levelBestMoves7x7, s => ref s.levelBestMoves7x7),
        new("levelBestMoves8x8", LevelCount, -1, -1, null, RecordRule.FewestSolved, d => ref d.levelBestMoves8x8, s => ref s.levelBestMoves8x8),
        new("levelBestMoves9x9", LevelCount, -1, -1, null, RecordRule.FewestSolved, d => ref d.levelBestMoves9x9, s => ref s.levelBestMoves9x9),
        new("timeTrailBest5x5", TimeTrailMinutes, 0, 0, MostTimeTrialCount, RecordRule.Highest, d => ref d.timeTrailBest5x5, s => ref s.timeTrailBest5x5),
        new("timeTrailBest6x6", TimeTrailMinutes, 0, 0, MostTimeTrialCount, RecordRule.Highest, d => ref d.timeTrailBest6x6, s => ref s.timeTrailBest6x6),
        new("timeTrailBest7x7", TimeTrailMinutes, 0, 0, MostTimeTrialCount, RecordRule.Highest, d => ref d.timeTrailBest7x7, s => ref s.timeTrailBest7x7),
        new("timeTrailBest8x8", TimeTrailMinutes, 0, 0, MostTimeTrialCount, RecordRule.Highest, d => ref d.timeTrailBest8x8, s => ref s.timeTrailBest8x8),
        new("timeTrailBest9x9", TimeTrailMinutes, 0, 0, MostTimeTrialCount, RecordRule.Highest, d => ref d.timeTrailBest9x9, s => ref s.timeTrailBest9x9),
        new("limitedTimeBest", LimitedTimeCount, 0, null, null, RecordRule.Highest, d => ref d.limitedTimeBest, s => ref s.limitedTimeBest),
    ];

    public static readonly SavedInt Hints = new("hints", StartingHints, 0, MostHints, d => ref d.hints, s => ref s.hints);

    /// <summary>Member names in stream order, the hint count last.</summary>
    public static IEnumerable<string> MemberNames => Arrays.Select(a => a.Name).Append(Hints.Name);
}
