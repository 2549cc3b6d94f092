/*
 * Builds, writes, reads and compares LinkData records for the store tests. Write and Read pass a
 * record through LinkDataWriter and LinkDataReader in memory, and AssertEqual compares the
 * outcome. ArraysOf sets the member order that filling and comparing share; tests also pick
 * members by their position in it.
 */
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>Records whose every entry differs, so a swapped or shifted member shows.</summary>
public static class LinkDataSamples
{
    public static LinkData Distinct(int hints = 0)
    {
        var data = LinkData.Fresh();
        var next = 1;
        // One counter runs on through all the arrays and odd positions are negated: the first
        // array starts 1, -2, 3, and after its 120 entries the second starts at 121.
        foreach (var array in ArraysOf(data))
            for (var i = 0; i < array.Length; i++)
                array[i] = next++ * (i % 2 == 0 ? 1 : -1);
        data.hints = hints;
        return data;
    }

    /// <summary>
    /// The inner arrays are the record's own, not copies: Distinct fills the record by writing into
    /// them.
    /// </summary>
    public static int[][] ArraysOf(LinkData d) =>
    [
        d.levelBestMoves5x5, d.levelBestMoves6x6, d.levelBestMoves7x7, d.levelBestMoves8x8, d.levelBestMoves9x9,
        d.timeTrailBest5x5, d.timeTrailBest6x6, d.timeTrailBest7x7, d.timeTrailBest8x8, d.timeTrailBest9x9,
        d.limitedTimeBest,
    ];

    public static int[]?[] ArraysOf(LegacyLinkData d) =>
    [
        d.levelBestMoves5x5, d.levelBestMoves6x6, d.levelBestMoves7x7, d.levelBestMoves8x8, d.levelBestMoves9x9,
        d.timeTrailBest5x5, d.timeTrailBest6x6, d.timeTrailBest7x7, d.timeTrailBest8x8, d.timeTrailBest9x9,
        d.limitedTimeBest,
    ];

    /// <summary>
    /// The legacy record shares its arrays with d, so a later change to an entry shows in both.
    /// </summary>
    public static LegacyLinkData ToLegacy(LinkData d) => new()
    {
        levelBestMoves5x5 = d.levelBestMoves5x5, levelBestMoves6x6 = d.levelBestMoves6x6,
        levelBestMoves7x7 = d.levelBestMoves7x7, levelBestMoves8x8 = d.levelBestMoves8x8,
        levelBestMoves9x9 = d.levelBestMoves9x9,
        timeTrailBest5x5 = d.timeTrailBest5x5, timeTrailBest6x6 = d.timeTrailBest6x6,
        timeTrailBest7x7 = d.timeTrailBest7x7, timeTrailBest8x8 = d.timeTrailBest8x8,
        timeTrailBest9x9 = d.timeTrailBest9x9,
        limitedTimeBest = d.limitedTimeBest,
        hints = d.hints,
    };

    public static void AssertEqual(LinkData expected, LinkData actual)
    {
        Assert.Equal(ArraysOf(expected), ArraysOf(actual));
        Assert.Equal(expected.hints, actual.hints);
    }

    public static byte[] Write(LinkData data)
    {
        using var stream = new MemoryStream();
        LinkDataWriter.Write(stream, data);
        return stream.ToArray();
    }

    public static LinkData Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return LinkDataReader.Read(stream);
    }
}
