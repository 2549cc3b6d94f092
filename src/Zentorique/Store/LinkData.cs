namespace Zentorique.Store;

/// <summary>
/// The player's progress as it is kept in the save file. Field names and their order are the
/// member names of the stored record, so they must not be renamed or reordered.
/// </summary>
public sealed class LinkData
{
    public int[] levelBestMoves5x5 = Filled(LinkDataLayout.LevelCount, -1);
    public int[] levelBestMoves6x6 = Filled(LinkDataLayout.LevelCount, -1);
    public int[] levelBestMoves7x7 = Filled(LinkDataLayout.LevelCount, -1);
    public int[] levelBestMoves8x8 = Filled(LinkDataLayout.LevelCount, -1);
    public int[] levelBestMoves9x9 = Filled(LinkDataLayout.LevelCount, -1);
    public int[] timeTrailBest5x5 = new int[LinkDataLayout.TimeTrailMinutes];
    public int[] timeTrailBest6x6 = new int[LinkDataLayout.TimeTrailMinutes];
    public int[] timeTrailBest7x7 = new int[LinkDataLayout.TimeTrailMinutes];
    public int[] timeTrailBest8x8 = new int[LinkDataLayout.TimeTrailMinutes];
    public int[] timeTrailBest9x9 = new int[LinkDataLayout.TimeTrailMinutes];
    public int[] limitedTimeBest = new int[LinkDataLayout.LimitedTimeCount];
    public int hints = LinkDataLayout.StartingHints;

    /// <summary>The progress of a first launch: no level solved, no record, five hints.</summary>
    public static LinkData Fresh() => new();

    private static int[] Filled(int length, int value)
    {
        var array = new int[length];
        Array.Fill(array, value);
        return array;
    }
}
