namespace Zentorique.Store;

/// <summary>
/// The shape of the stored <see cref="LinkData"/> record, shared by the writer and the reader so
/// that both agree on member names, order and array lengths.
/// </summary>
internal static class LinkDataLayout
{
    public const string ClassName = "LinkData";
    public const int LevelCount = 120;
    public const int TimeTrailMinutes = 5;
    public const int LimitedTimeCount = 6;
    public const int StartingHints = 5;
    public const string HintsMember = "hints";

    /// <summary>The eleven array members in stream order; <see cref="HintsMember"/> follows them.</summary>
    public static readonly IReadOnlyList<(string Name, int Length)> ArrayMembers =
    [
        ("levelBestMoves5x5", LevelCount),
        ("levelBestMoves6x6", LevelCount),
        ("levelBestMoves7x7", LevelCount),
        ("levelBestMoves8x8", LevelCount),
        ("levelBestMoves9x9", LevelCount),
        ("timeTrailBest5x5", TimeTrailMinutes),
        ("timeTrailBest6x6", TimeTrailMinutes),
        ("timeTrailBest7x7", TimeTrailMinutes),
        ("timeTrailBest8x8", TimeTrailMinutes),
        ("timeTrailBest9x9", TimeTrailMinutes),
        ("limitedTimeBest", LimitedTimeCount),
    ];

    /// <summary>The array fields of <paramref name="data"/> in stream order.</summary>
    public static int[][] ArraysOf(LinkData data) =>
    [
        data.levelBestMoves5x5,
        data.levelBestMoves6x6,
        data.levelBestMoves7x7,
        data.levelBestMoves8x8,
        data.levelBestMoves9x9,
        data.timeTrailBest5x5,
        data.timeTrailBest6x6,
        data.timeTrailBest7x7,
        data.timeTrailBest8x8,
        data.timeTrailBest9x9,
        data.limitedTimeBest,
    ];

    /// <summary>Builds a record from the arrays in stream order and the hint count.</summary>
    public static LinkData FromMembers(IReadOnlyList<int[]> arrays, int hints) => new()
    {
        levelBestMoves5x5 = arrays[0],
        levelBestMoves6x6 = arrays[1],
        levelBestMoves7x7 = arrays[2],
        levelBestMoves8x8 = arrays[3],
        levelBestMoves9x9 = arrays[4],
        timeTrailBest5x5 = arrays[5],
        timeTrailBest6x6 = arrays[6],
        timeTrailBest7x7 = arrays[7],
        timeTrailBest8x8 = arrays[8],
        timeTrailBest9x9 = arrays[9],
        limitedTimeBest = arrays[10],
        hints = hints,
    };
}
