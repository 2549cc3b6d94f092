namespace Zentorique.Store;

/// <summary>
/// The player's progress as it is kept in the save file. Field names and their order are the
/// member names of the stored record, so they must not be renamed or reordered.
/// </summary>
public sealed class LinkData
{
    public int[] levelBestMoves5x5 = [], levelBestMoves6x6 = [], levelBestMoves7x7 = [], levelBestMoves8x8 = [], levelBestMoves9x9 = [];
    public int[] timeTrailBest5x5 = [], timeTrailBest6x6 = [], timeTrailBest7x7 = [], timeTrailBest8x8 = [], timeTrailBest9x9 = [];
    public int[] limitedTimeBest = [];
    public int hints;

    private LinkData() { }

    /// <summary>The progress of a first launch: no level solved, no record, five hints.</summary>
    public static LinkData Fresh()
    {
        var data = new LinkData();
        foreach (var field in LinkDataLayout.Arrays)
        {
            var array = new int[field.Length];
            Array.Fill(array, field.Fresh);
            field.InRecord(data) = array;
        }
        LinkDataLayout.Hints.InRecord(data) = LinkDataLayout.Hints.Fresh;
        return data;
    }

    /// <summary>
    /// Brings values no play can give (a hand-edited file) to the nearest the game can show: a
    /// negative hint count to 0, a huge one to <see cref="LinkDataLayout.MostHints"/> (so earning
    /// one more cannot overflow), a move record below −1 to −1 (unsolved), a time-trial count to
    /// what a run can reach. Returns how many changed.
    /// </summary>
    public int MendOutOfRange()
    {
        int mended = 0;
        foreach (var field in LinkDataLayout.Arrays)
        {
            var values = field.InRecord(this);
            for (int i = 0; i < values.Length; i++)
            {
                int held = Math.Min(Math.Max(values[i], field.Lowest ?? int.MinValue), field.Highest ?? int.MaxValue);
                if (values[i] != held)
                {
                    values[i] = held;
                    mended++;
                }
            }
        }
        ref int hintCount = ref LinkDataLayout.Hints.InRecord(this);
        int sane = Math.Clamp(hintCount, LinkDataLayout.Hints.Lowest, LinkDataLayout.Hints.Highest);
        if (hintCount != sane)
        {
            hintCount = sane;
            mended++;
        }
        return mended;
    }

    /// <summary>
    /// Takes from <paramref name="other"/> every record that is better than this one's (fewer moves,
    /// a higher time-trial count); the hint count stays this one's, as it is the one being played.
    /// Returns how many records it took.
    /// </summary>
    public int KeepBetter(LinkData other)
    {
        int taken = 0;
        foreach (var field in LinkDataLayout.Arrays)
        {
            var mine = field.InRecord(this);
            var theirs = field.InRecord(other);
            for (int i = 0; i < Math.Min(mine.Length, theirs.Length); i++)
                if (IsBetter(field.Better, theirs[i], mine[i]))
                {
                    mine[i] = theirs[i];
                    taken++;
                }
        }
        return taken;
    }

    private static bool IsBetter(RecordRule rule, int candidate, int kept) => rule switch
    {
        RecordRule.FewestSolved => candidate >= 0 && (kept < 0 || candidate < kept),
        _ => candidate > kept,
    };

    /// <summary>An empty record for a reader to fill field by field.</summary>
    internal static LinkData Empty() => new();
}
