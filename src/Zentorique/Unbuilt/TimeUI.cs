/*
 * Shows one of two panels, board size or minutes, and has TimeTrailPages fill its texts each time
 * it appears. Choosing a size writes it to the settings and moves on to the minutes; choosing
 * minutes hands over to StartRun. The settings carry the choice from step to step, so this object
 * keeps no state of its own beyond its scene references.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;

using Zentorique.FrontEnd;

namespace Zentorique.Unbuilt;

/// <summary>
/// The time trial's two setup pages on their own, without the menu around them: no sounds, no
/// banner, no background colour, and a way back to the start scene.
/// </summary>
internal sealed class TimeUI : Behaviour
{
    public GameObject SelectTimeTrailDimensionUI = null!, SelectTimeTrailMinutesUI = null!;
    public Text TimeTrailCount1 = null!, TimeTrailCount2 = null!, TimeTrailCount3 = null!, TimeTrailCount4 = null!, TimeTrailCount5 = null!;
    public Text TimeTrail1MinCount = null!, TimeTrail2MinCount = null!, TimeTrail3MinCount = null!, TimeTrail4MinCount = null!, TimeTrail5MinCount = null!;
    public Sprite Background5x5 = null!, Background6x6 = null!, Background7x7 = null!, Background8x8 = null!, Background9x9 = null!;
    public Text DimensionText = null!;

    /// <summary>
    /// Looked up on each use, not cached. The property shares its type's name, and C# still
    /// resolves Settings.Required to the static member.
    /// </summary>
    private static Settings Settings => Settings.Required;

    protected internal override void Start()
    {
        if (Settings.isFromTimeTrail)
        {
            // Cleared as soon as it is read, so the flag skips the size page for one start only.
            Settings.isFromTimeTrail = false;
            ShowSelectTimeTrailMinutesUI();
        }
        else
        {
            ShowSelectTimeTrailDimensionUI();
        }
    }

    public void ShowSelectTimeTrailDimensionUI()
    {
        ShowPanel(SelectTimeTrailDimensionUI);
        TimeTrailPages.ShowRecordCounts(Settings, [TimeTrailCount1, TimeTrailCount2, TimeTrailCount3, TimeTrailCount4, TimeTrailCount5]);
    }

    public void SelectDimension(int dimension)
    {
        // Stored before the page changes, because the minutes page gets the size only through the
        // settings.
        Settings.TimeTrailDimension = dimension;
        ShowSelectTimeTrailMinutesUI();
    }

    public void ShowSelectTimeTrailMinutesUI()
    {
        ShowPanel(SelectTimeTrailMinutesUI);
        // Both lists go by position: labels from 1 to 5 minutes, sprites from side 5 to side 9.
        TimeTrailPages.ShowMinutes(World, Settings, DimensionText,
            [TimeTrail1MinCount, TimeTrail2MinCount, TimeTrail3MinCount, TimeTrail4MinCount, TimeTrail5MinCount],
            [Background5x5, Background6x6, Background7x7, Background8x8, Background9x9]);
    }

    public void StartTimeTrail(int minutes) => TimeTrailPages.StartRun(World, Settings, minutes);

    public void GotoStart() => World.LoadScene(SceneNames.Start);

    private void ShowPanel(GameObject shown)
    {
        // Both panels are compared with the argument, so showing one hides the other in the same
        // call.
        SelectTimeTrailDimensionUI.SetActive(SelectTimeTrailDimensionUI == shown);
        SelectTimeTrailMinutesUI.SetActive(SelectTimeTrailMinutesUI == shown);
    }
}
