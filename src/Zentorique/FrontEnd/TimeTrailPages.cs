using Zentorique.Levels;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.TimeTrial;

namespace Zentorique.FrontEnd;

/// <summary>
/// What the time trial's two setup pages show and how a run starts, for both behaviours that offer
/// them (the menu and the older stand-alone pages, TimeUI).
/// </summary>
internal static class TimeTrailPages
{
    /// <summary>
    /// The size page: for each size 5..9, its best run and how many of its five run lengths hold a
    /// record, said so that the count does not read as a best.
    /// </summary>
    public static void ShowRecordCounts(Settings settings, ReadOnlySpan<Text> bySize)
    {
        for (int side = LevelLines.MinSide; side <= LevelLines.MaxSide; side++)
            bySize[side - LevelLines.MinSide].text = RecordText(settings.TimeTrailBest(side));
    }

    public const string NoRecordText = "no record yet";

    public static string RecordText(int[] records)
    {
        int count = RecordCount(records);
        return count == 0 ? NoRecordText : $"best {records.Max()}\n{count} of {records.Length} lengths";
    }

    public static int RecordCount(int[] records) => records.Count(best => best != 0);

    /// <summary>
    /// The minutes page of the chosen size: its caption, its tile background on the five tiles
    /// "Image (1)".."Image (5)", and the record of each length. A size outside 5..9 changes nothing.
    /// </summary>
    public static void ShowMinutes(World world, Settings settings, Text caption, ReadOnlySpan<Text> byMinutes,
        ReadOnlySpan<Sprite> backgroundBySize)
    {
        int side = settings.TimeTrailDimension;
        if (!LevelLines.IsSide(side))
            return;
        caption.text = side + "x" + side;
        var background = backgroundBySize[side - LevelLines.MinSide];
        var records = settings.TimeTrailBest(side);
        for (int m = 1; m <= byMinutes.Length; m++)
        {
            // The level page's buttons share these names, but it is hidden whenever this page shows.
            if (world.Find("Image (" + m + ")")?.GetComponent<Image>() is { } tile)
                tile.sprite = background;
            byMinutes[m - 1].text = records[m - 1].ToString();
        }
    }

    /// <summary>A fresh run of the chosen size for the given minutes; the menu reopens on its minutes page after.</summary>
    public static void StartRun(World world, Settings settings, int minutes)
    {
        settings.isFromTimeTrail = true;
        settings.TimeTrailSelectMinutes = minutes;
        settings.TimeTrailTime = minutes * 60f;
        settings.TimeTrailLevel = 1;
        settings.TimeTrailSolvedLevel = 0;
        world.LoadScene(TimeControl.SceneName);
    }
}
