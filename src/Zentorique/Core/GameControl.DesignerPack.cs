using Zentorique.Levels;

namespace Zentorique.Core;

// Classic play on a designer's pack (--pack): the levels come from the pack file, the star threshold of
// each is its own pair count, its records go to the pack's book, and no interstitial interrupts it.
internal sealed partial class GameControl
{
    private static DesignerPackSession? Designer => DesignerPackSession.Current;

    /// <summary>The last level of the pack being played.</summary>
    private static int LastLevel => Designer?.Pack.LastLevel ?? LevelLines.LevelsPerPack;

    protected override string[]? PackLines(int side) => Designer?.Pack.Lines ?? base.PackLines(side);

    protected override string PackName(int side) => Designer?.Pack.Name ?? base.PackName(side);

    /// <summary>The level's record, or -1 when unsolved; null where there is no record to keep.</summary>
    private int? BestMoves(int side, int level)
    {
        if (Designer is { } designer)
            return designer.BestMoves(CurrentLevelData);
        if (!LevelLines.IsSide(side) || level < 1 || level > LevelLines.LevelsPerPack)
            return null;
        return Settings.LevelBestMoves(side)[level - 1];
    }

    /// <summary>The most moves that still earn the star: the level's number of pairs.</summary>
    private int StarMoves(int side, int level) =>
        Designer != null ? DesignerPack.PairsOf(CurrentLevelData) : Settings.LevelLinesOf(side)[level - 1];

    /// <summary>Keeps the solution's moves as the record where they are fewer; false where no record is kept.</summary>
    private bool KeepRecord(int side, int level)
    {
        if (Designer is { } designer)
        {
            designer.KeepFewestMoves(CurrentLevelData, Moves);
            return true;
        }
        if (!LevelLines.IsSide(side))
            return false;
        KeepFewestMoves(Settings.LevelBestMoves(side), level - 1);
        Settings.Save();
        return true;
    }
}
