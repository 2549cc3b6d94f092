/*
 * Leads through the time trial's two choices, size and then minutes, and leaves the page contents
 * and the start of a run to TimeTrailPages. The size is stored in the settings before the minutes
 * page opens, since that page is filled from them.
 */
namespace Zentorique.FrontEnd;

internal sealed partial class StartControl
{
    public void ShowSelectTimeTrailDomainUI()
    {
        ShowPage(SelectTimeTrailDomainUI);
        TimeTrailPages.ShowRecordCounts(Settings, [TimeTrailCount1, TimeTrailCount2, TimeTrailCount3, TimeTrailCount4, TimeTrailCount5]);
    }

    public void SelectDimension(int dimension)
    {
        Play(ClickSound);
        Settings.TimeTrailDimension = dimension;
        ShowSelectTimeTrailMinutesUI();
    }

    public void ShowSelectTimeTrailMinutesUI()
    {
        ShowPage(SelectTimeTrailMinutesUI);
        // Both arrays are passed by position, from 1 to 5 minutes and from 5x5 to 9x9.
        TimeTrailPages.ShowMinutes(World, Settings, TimeDimensionText,
            [TimeTrail1MinCount, TimeTrail2MinCount, TimeTrail3MinCount, TimeTrail4MinCount, TimeTrail5MinCount],
            [Background5x5, Background6x6, Background7x7, Background8x8, Background9x9]);
    }

    public void StartTimeTrail(int minutes)
    {
        Play(ClickSound);
        TimeTrailPages.StartRun(World, Settings, minutes);
    }
}
