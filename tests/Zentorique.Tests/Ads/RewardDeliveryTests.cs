using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Platform.Headless;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Ads;

public sealed class RewardDeliveryTests
{
    private const string RewardLine = "Rewarded ad rewarded the user. Type: hint, amount: 1.";

    [Fact]
    public void AVideoWatchedInClassicPlay_AddsOneSavedHintAndShowsTheEarnedMessageForOneSecond()
    {
        using var host = GameHost.Open(5, 1, ads: AdTestHost.Instant);
        var settings = Settings.control!;
        int before = settings.hints;

        AdControl.control!.showRewardedAd();
        WatchUntilPaid(host);

        Assert.Equal(before + 1, settings.hints);
        Assert.Equal("x" + (before + 1), host.World.Find("Hintstext")!.GetComponent<Text>()!.text);
        settings.WaitForSaves();
        var saved = new SaveFile(Path.Combine(host.DataFolder, Settings.SaveFileName), host.Log).TryLoad()!;
        Assert.Equal(before + 1, saved.hints);
        Assert.NotNull(host.World.Find("Msg_VideoCompleted"));

        host.StepSeconds(0.9f);
        Assert.NotNull(host.World.Find("Msg_VideoCompleted"));
        host.StepSeconds(0.2f);
        Assert.Null(host.World.Find("Msg_VideoCompleted"));

        // Closing the video pays nothing more.
        host.Tap(HouseFullScreenPresenter.CloseButtonName);
        host.Step();
        Assert.Equal(before + 1, settings.hints);
        Assert.Single(host.Log.Texts, t => t == RewardLine);
    }

    [Fact]
    public void AVideoWatchedOnTheMenu_GrantsNothingAndOnlyLogs()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.TakeLog();

        ads.Control.showRewardedAd();
        WatchUntilPaid(ads.Host);

        Assert.Equal([AdTestHost.Info(RewardLine)], ads.TakeLog());
    }

    /// <summary>Runs the video to its end and the frame that hands the reward to the game.</summary>
    private static void WatchUntilPaid(HeadlessHost host)
    {
        host.StepSeconds(AdTestHost.Instant.RewardedVideoSeconds);
        for (int frame = 0; frame < 5 && !host.Log.Texts.Contains(RewardLine); frame++)
            host.Step();
        Assert.Contains(RewardLine, host.Log.Texts);
    }
}
