namespace Zentorique.Tests.Store;

/// <summary>A record named like the save record whose last array holds Int64, not Int32.</summary>
[Serializable]
public sealed class WideLinkData
{
    public int[] levelBestMoves5x5 = new int[120];
    public int[] levelBestMoves6x6 = new int[120];
    public int[] levelBestMoves7x7 = new int[120];
    public int[] levelBestMoves8x8 = new int[120];
    public int[] levelBestMoves9x9 = new int[120];
    public int[] timeTrailBest5x5 = new int[5];
    public int[] timeTrailBest6x6 = new int[5];
    public int[] timeTrailBest7x7 = new int[5];
    public int[] timeTrailBest8x8 = new int[5];
    public int[] timeTrailBest9x9 = new int[5];
    public long[] limitedTimeBest = new long[6];
    public int hints = 5;
}
