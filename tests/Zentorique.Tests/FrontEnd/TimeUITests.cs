/*
 * Tests TimeUI in a small scene built by hand, with two panels, their labels, five tile images and
 * five backgrounds, instead of the full menu. Open loads the start scene, lets the test change
 * Settings.control, then loads the hand-built scene and runs one frame, so TimeUI starts from the
 * changed settings. The tests call TimeUI's methods directly and read its labels, the panels and
 * the settings, which are reached through the static Settings.control.
 */
using Zentorique.Ads;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.TimeTrial;
using Zentorique.Unbuilt;

namespace Zentorique.Tests.FrontEnd;

public sealed class TimeUITests
{
    /// <summary>
    /// Build is registered in the catalogue under this name, and Open loads it by the same name.
    /// </summary>
    private const string SceneName = "TimeUITest";

    [Fact]
    public void AFreshSaveShowsTheSizePageWithNoRecords_AndASizeItsMinutesPageWithZeros()
    {
        using var host = Open();
        var ui = TimeUIOf(host);

        Assert.NotNull(host.World.Find("SizePanel"));
        // Build creates both panels, so null means hidden: Find returns a panel only while it is
        // shown, and the tests use that to tell which page is open.
        Assert.Null(host.World.Find("MinutesPanel"));
        Assert.All(SizeTexts(ui), t => Assert.Equal(TimeTrailPages.NoRecordText, t.text));

        ui.SelectDimension(7);

        Assert.Null(host.World.Find("SizePanel"));
        Assert.NotNull(host.World.Find("MinutesPanel"));
        Assert.Equal(7, Settings.control!.TimeTrailDimension);
        Assert.Equal("7x7", ui.DimensionText.text);
        Assert.All(MinuteTexts(ui), t => Assert.Equal("0", t.text));
        // All five tiles take the background of the chosen size. Same compares the instance, since
        // the backgrounds differ only in name.
        for (int m = 1; m <= 5; m++)
            Assert.Same(ui.Background7x7, host.World.Find($"Image ({m})")!.GetComponent<Image>()!.sprite);
        Assert.Empty(host.Sounds.Played);
    }

    [Fact]
    public void TheRecordsShowAsTheBestAndACountPerSizeAndAValuePerLength()
    {
        // The array holds one value per length, 1 to 5 minutes, and 0 means no record. Here 2
        // minutes has 4 and 4 minutes has 2, so the size shows its highest value, 4, and two
        // lengths with a record. Size 7 is the third label, as sizes begin at 5.
        using var host = Open(s => s.timeTrailBest7x7 = [0, 4, 0, 2, 0]);
        var ui = TimeUIOf(host);

        string none = TimeTrailPages.NoRecordText;
        // The best of the size beside the count of lengths, so the count never reads as a best.
        Assert.Equal([none, none, "best 4\n2 of 5 lengths", none, none], SizeTexts(ui).Select(t => t.text));
        ui.SelectDimension(7);
        Assert.Equal(["0", "4", "0", "2", "0"], MinuteTexts(ui).Select(t => t.text));
    }

    [Fact]
    public void BackFromARunOpensTheMinutesPageOfTheSizePlayed_AndClearsTheFlag()
    {
        // No SelectDimension call follows: the flag and the stored size alone must open the page.
        // The flag must then be cleared, or the next visit would skip the size page.
        using var host = Open(s =>
        {
            s.isFromTimeTrail = true;
            s.TimeTrailDimension = 9;
        });
        var ui = TimeUIOf(host);

        Assert.NotNull(host.World.Find("MinutesPanel"));
        Assert.Equal("9x9", ui.DimensionText.text);
        Assert.False(Settings.control!.isFromTimeTrail);
    }

    [Fact]
    public void ASizeOutsideFiveToNineLeavesTheMinutesPageAsItWas()
    {
        using var host = Open();
        var ui = TimeUIOf(host);
        // A valid size comes first so that there is something to keep; the 4 after it must change
        // neither the caption nor the tiles.
        ui.SelectDimension(6);

        ui.SelectDimension(4);

        Assert.Equal("6x6", ui.DimensionText.text);
        Assert.Same(ui.Background6x6, host.World.Find("Image (1)")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void ThreeMinutesStartARunOf180SecondsAtLevelOneWithNothingSolved()
    {
        using var host = Open(s =>
        {
            // Values left from an earlier run. With a fresh save the two resets checked below
            // could not be told from fields never written.
            s.TimeTrailLevel = 4;
            s.TimeTrailSolvedLevel = 3;
        });
        var ui = TimeUIOf(host);
        ui.SelectDimension(6);

        ui.StartTimeTrail(3);
        // The settings are read before any frame runs, so these values come from StartTimeTrail
        // itself and the clock has not yet taken anything off the 180 seconds.
        var settings = Settings.control!;
        Assert.Equal(180f, settings.TimeTrailTime);
        Assert.Equal(3, settings.TimeTrailSelectMinutes);
        Assert.Equal(1, settings.TimeTrailLevel);
        Assert.Equal(0, settings.TimeTrailSolvedLevel);
        Assert.True(settings.isFromTimeTrail);
        host.Step(2);

        Assert.Equal(TimeControl.SceneName, host.World.activeSceneName);
        Assert.Equal(6, TimeControl.control!.Dimension);
        // Only the click is ruled out; other sounds of the loaded scene are not judged here.
        Assert.DoesNotContain("ClickSound", host.Sounds.Played);
    }

    [Fact]
    public void GotoStartLoadsTheStartScene()
    {
        using var host = Open();

        TimeUIOf(host).GotoStart();
        // GotoStart only asks for the scene, and the load happens in the frame that runs here.
        host.Step();

        Assert.Equal("Start", host.World.activeSceneName);
    }

    /// <summary>A scene of its own holding TimeUI, its two panels and the five tiles, after its first frame.</summary>
    private static HeadlessHost Open(Action<Settings>? before = null)
    {
        // The test scene is added to the game's own catalogue, so the start and time-trial scenes
        // that TimeUI leads to can be loaded as well.
        var host = new HeadlessHost(GameScenes.Catalog().Add(SceneName, Build));
        host.World.Ads = new HouseAdService(host.World, new HouseAdOptions { LoadDelay = TimeSpan.Zero });
        // The start scene goes first because Settings.control is needed by the callback below. The
        // callback must in turn run before the test scene loads, as TimeUI reads the settings when
        // it starts.
        host.Load(StartScene.Name);
        before?.Invoke(Settings.control!);
        host.Load(SceneName);
        host.Step();
        return host;
    }

    private static void Build(World world)
    {
        var ui = world.Create("TimeUI").AddComponent<TimeUI>();
        ui.SelectTimeTrailDimensionUI = world.Create("SizePanel");
        ui.SelectTimeTrailMinutesUI = world.Create("MinutesPanel");
        // Labels are children of their panel, so they belong to the page they are shown on.
        Text Label(GameObject parent, string name) => world.Create(name, parent).AddComponent<Text>();
        (ui.TimeTrailCount1, ui.TimeTrailCount2, ui.TimeTrailCount3, ui.TimeTrailCount4, ui.TimeTrailCount5) =
            (Label(ui.SelectTimeTrailDimensionUI, "C1"), Label(ui.SelectTimeTrailDimensionUI, "C2"), Label(ui.SelectTimeTrailDimensionUI, "C3"),
             Label(ui.SelectTimeTrailDimensionUI, "C4"), Label(ui.SelectTimeTrailDimensionUI, "C5"));
        (ui.TimeTrail1MinCount, ui.TimeTrail2MinCount, ui.TimeTrail3MinCount, ui.TimeTrail4MinCount, ui.TimeTrail5MinCount) =
            (Label(ui.SelectTimeTrailMinutesUI, "M1"), Label(ui.SelectTimeTrailMinutesUI, "M2"), Label(ui.SelectTimeTrailMinutesUI, "M3"),
             Label(ui.SelectTimeTrailMinutesUI, "M4"), Label(ui.SelectTimeTrailMinutesUI, "M5"));
        ui.DimensionText = Label(ui.SelectTimeTrailMinutesUI, "DimensionText");
        // No field of TimeUI is set for these images, so their names, Image (1) to Image (5), are
        // what finds them and must stay as written.
        for (int m = 1; m <= 5; m++)
            world.Create($"Image ({m})", ui.SelectTimeTrailMinutesUI).AddComponent<Image>();
        (ui.Background5x5, ui.Background6x6, ui.Background7x7, ui.Background8x8, ui.Background9x9) =
            (Tile("5"), Tile("6"), Tile("7"), Tile("8"), Tile("9"));
    }

    private static Sprite Tile(string side) => new("Background" + side, SpriteShape.RoundedSquare, Color.White);

    private static TimeUI TimeUIOf(HeadlessHost host) => host.World.Find("TimeUI")!.GetComponent<TimeUI>()!;

    /// <summary>
    /// In order of size, 5 to 9, so index 2 is 7x7.
    /// </summary>
    private static Text[] SizeTexts(TimeUI ui) => [ui.TimeTrailCount1, ui.TimeTrailCount2, ui.TimeTrailCount3, ui.TimeTrailCount4, ui.TimeTrailCount5];

    /// <summary>
    /// In order of length, 1 to 5 minutes, matching the order of the stored records.
    /// </summary>
    private static Text[] MinuteTexts(TimeUI ui) =>
        [ui.TimeTrail1MinCount, ui.TimeTrail2MinCount, ui.TimeTrail3MinCount, ui.TimeTrail4MinCount, ui.TimeTrail5MinCount];
}
