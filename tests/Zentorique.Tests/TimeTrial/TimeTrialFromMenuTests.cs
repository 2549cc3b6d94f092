/*
 * Drives a time trial from the menu: choose a size, choose a length, play, and come back to the
 * record pages. MenuPlay taps widgets by name; the tap on a length fills in the settings, and the
 * host step after it brings up the run. The second test also closes the menu and opens another on
 * the same data folder, to check that the record was saved.
 */
using Zentorique.FrontEnd;
using Zentorique.Ads;
using Zentorique.Headless;
using Zentorique.Tests.Core;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.Store;
using Zentorique.TimeTrial;

namespace Zentorique.Tests.TimeTrial;

/// <summary>A run started and left through the real menu, on the shipped packs.</summary>
public sealed class TimeTrialFromMenuTests
{
    [Fact]
    public void ThreeMinutesOnSevenStartsAFullRunOfThatSize()
    {
        // Values left from an earlier run, so that the 1 and 0 expected below show that the tap
        // resets them.
        using var menu = MenuPlay.Open(s =>
        {
            s.TimeTrailLevel = 6;
            s.TimeTrailSolvedLevel = 5;
        });
        menu.Tap("TimeTrialButton");
        menu.Tap("SelectTimeTrailDomainUI.Size7");

        menu.Tap("Image (3)");
        // Three minutes give a clock of 3 * 60 = 180 seconds, still untouched because no frame has
        // been stepped.
        Assert.Equal((3, 180f, 1, 0, true), (menu.Settings.TimeTrailSelectMinutes, menu.Settings.TimeTrailTime,
            menu.Settings.TimeTrailLevel, menu.Settings.TimeTrailSolvedLevel, menu.Settings.isFromTimeTrail));
        menu.Host.Step();

        Assert.Equal(TimeControl.SceneName, menu.World.activeSceneName);
        Assert.Equal(7, TimeControl.control!.Dimension);
        Assert.Equal("7x7", menu.TextOf("Dimensiontext"));
        Assert.Equal("2:59", menu.TextOf("TimeCountDownText"));
    }

    [Fact]
    public void ANewRecordShowsOnTheMinutesPageOnReturn_AndOnTheSizePage_AndAfterARestartOfTheProgram()
    {
        // Declared first, so it is disposed last, after both menus that use the folder.
        using var folder = new TempFolder();
        using (var menu = MenuPlay.Open(dataFolder: folder.Path))
        {
            menu.Tap("TimeTrialButton");
            menu.Tap("SelectTimeTrailDomainUI.Size6");
            menu.Tap("Image (2)");
            menu.Host.Step();

            // SolutionData is the board as dealt, already turned, so the paths fit the screen
            // whatever level and transform were drawn.
            foreach (var path in BoardPlay.SolutionPaths(new string(TimeControl.control!.SolutionData)))
                menu.Host.DragCells(path);
            // Two frames more than the time left, so the clock surely reaches zero.
            menu.Host.StepSeconds(menu.Settings.TimeTrailTime + 2 * HeadlessHost.FrameSeconds);
            Assert.Equal("(New Record)", menu.TextOf("Msg_LevelRecordText"));

            menu.Tap("TimeOutBackButton");
            menu.Host.Step();
            // Leaving a run shows an interstitial over the menu.
            menu.Tap(HouseFullScreenPresenter.CloseButtonName);
            Assert.Equal("SelectTimeTrailMinutesUI", menu.ShownPanel);
            Assert.True(menu.BannerShown);
            Assert.Equal("6x6", menu.TextOf("SelectTimeTrailMinutesUI.Caption"));
            Assert.Equal(["0", "1", "0", "0", "0"], Enumerable.Range(1, 5).Select(m => menu.TextOf($"TimeTrail{m}MinCount")));

            menu.Tap("SelectTimeTrailMinutesUI.Back");
            Assert.Equal("best 1\n1 of 5 lengths", menu.TextOf("SelectTimeTrailDomainUI.Count6"));
            // The new record must be on disk before the second menu reads the folder.
            menu.Settings.WaitForSaves();
        }

        using var again = MenuPlay.Open(dataFolder: folder.Path);
        again.Tap("TimeTrialButton");
        string none = TimeTrailPages.NoRecordText;
        // The sides run from 5 to 9, so the record for 6x6 stands in second place.
        Assert.Equal([none, "best 1\n1 of 5 lengths", none, none, none],
            Enumerable.Range(5, 5).Select(side => again.TextOf($"SelectTimeTrailDomainUI.Count{side}")));
        Assert.Equal([0, 1, 0, 0, 0], again.Settings.timeTrailBest6x6);
    }
}
