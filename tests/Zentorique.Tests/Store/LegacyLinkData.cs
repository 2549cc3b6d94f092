namespace Zentorique.Tests.Store;

/// <summary>
/// The save record as a Unity game declares it for BinaryFormatter: same field names, same
/// order. <see cref="LegacyNameBinder"/> gives it the name "LinkData" in the stream.
/// </summary>
[Serializable]
public sealed class LegacyLinkData
{
    public int[]? levelBestMoves5x5;
    public int[]? levelBestMoves6x6;
    public int[]? levelBestMoves7x7;
    public int[]? levelBestMoves8x8;
    public int[]? levelBestMoves9x9;
    public int[]? timeTrailBest5x5;
    public int[]? timeTrailBest6x6;
    public int[]? timeTrailBest7x7;
    public int[]? timeTrailBest8x8;
    public int[]? timeTrailBest9x9;
    public int[]? limitedTimeBest;
    public int hints;
}
