/*
 * Follows a rewarded video from showRewardedAd to the hint it pays, in classic play, in the time
 * trial and on the menu, where no board is there to receive it. Each test starts the video and
 * lets WatchUntilPaid run the frames until the reward is logged, then checks the hint count, the
 * save and the message, or on the menu only the log.
 */
using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Store;
using Zentorique.Tests.Fixtures;
using Zentorique.Tests.Support;
using Zentorique.Tests.TimeTrial;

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
        // Pending saves must finish before the file is read, or it could still hold the old count.
        // A separate SaveFile then reads it back, so the check covers the disk and not just the
        // settings in memory.
        settings.WaitForSaves();
        var saved = new SaveFile(Path.Combine(host.DataFolder, Settings.SaveFileName), host.Log).TryLoad()!;
        Assert.Equal(before + 1, saved.hints);
        Assert.NotNull(host.World.Find("Msg_VideoCompleted"));

        // 0.9 s and then 0.2 s more bracket the message's one second: still up at 0.9, gone by
        // 1.1.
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
    public void AVideoWatchedInTheTimeTrial_AddsOneSavedHintThroughItsBoard()
    {
        // Starting from zero hints lets the checks below use plain counts: 1 and "x1".
        using var run = TimeTrialPlay.Run(FixtureLevels.Columns5, ads: AdTestHost.Instant, before: s => s.hints = 0);

        AdControl.control!.showRewardedAd();
        WatchUntilPaid(run.Host);

        Assert.Equal(1, run.Settings.hints);
        Assert.Equal("x1", run.Shown("Hintstext"));
        Assert.Equal(1, run.Saved().hints);
        Assert.True(run.IsShown("Msg_VideoCompleted"));
        run.Host.StepSeconds(1.1f);
        Assert.False(run.IsShown("Msg_VideoCompleted"));
        Assert.Single(run.Host.Log.Texts, t => t == RewardLine);
    }

    [Fact]
    public void AVideoWatchedOnTheMenu_GrantsNothingAndOnlyLogs()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        // Drops the start-up lines, so the comparison below covers everything logged from the
        // video on.
        ads.TakeLog();

        ads.Control.showRewardedAd();
        WatchUntilPaid(ads.Host);

        Assert.Equal([AdTestHost.Info(RewardLine)], ads.TakeLog());
    }

    /// <summary>Runs the video to its end and the frame that hands the reward to the game.</summary>
    private static void WatchUntilPaid(HeadlessHost host)
    {
        // Plays the 2 s video, then steps at most five more frames and stops as soon as the reward
        // is logged. Extra frames would eat into the one-second message that callers time from
        // here.
        host.StepSeconds(AdTestHost.Instant.RewardedVideoSeconds);
        for (int frame = 0; frame < 5 && !host.Log.Texts.Contains(RewardLine); frame++)
            host.Step();
        Assert.Contains(RewardLine, host.Log.Texts);
    }
}
