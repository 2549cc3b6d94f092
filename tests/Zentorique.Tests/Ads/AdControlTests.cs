/*
 * Drives AdControl on the house ad service through start-up, showing, closing, skipping and
 * failing, and compares exact log lines with what is on screen. Each test makes its own
 * AdTestHost, whose start-up has already requested the ads, and steps frames so that the answers
 * arrive. TakeLog empties the log as it reads, so each comparison sees only what came since the
 * last one. Calls log at once, but load answers and open failures need a later step, so the number
 * of steps before a check matters.
 */
using Zentorique.Ads;
using Zentorique.Platform;
using static Zentorique.Tests.Ads.AdTestHost;

namespace Zentorique.Tests.Ads;

public sealed class AdControlTests
{
    /// <summary>
    /// The tests append a request number that the ad kinds share. Start-up asks for the
    /// interstitial (1), the rewarded ad (2) and the banner, so the next load of either full-screen
    /// kind is number 4.
    /// </summary>
    private const string InterstitialLoaded = "Interstitial ad loaded with response : house network, unit house-interstitial-001, request ";
    private const string RewardedLoaded = "Rewarded ad loaded with response : house network, unit house-rewarded-001, request ";
    private const string RewardLine = "Rewarded ad rewarded the user. Type: hint, amount: 1.";

    [Fact]
    public void StartUp_InitialisesLoadsBothFullScreenAdsThenTheBanner()
    {
        using var ads = new AdTestHost();

        Assert.Equal(
        [
            Info("admob inited -------------"),
            Info("Loading the interstitial ad."),
            Info("Loading the rewarded ad."),
            Info("Creating banner view"),
            Info("Loading banner ad."),
        ], ads.TakeLog());
        // The loads are requested by now but not answered, so the slot is empty and the banner
        // hidden until the step below.
        Assert.Null(ads.Control.interstitialAd);
        Assert.False(ads.IsShown("HouseAd.Banner"));

        ads.Host.Step();

        Assert.Equal([Info(InterstitialLoaded + 1), Info(RewardedLoaded + 2)], ads.TakeLog());
        Assert.True(ads.Control.interstitialAd!.CanShowAd());
        Assert.True(ads.Control.rewardedAd!.CanShowAd());
        Assert.True(ads.IsShown("HouseAd.Banner"));
    }

    [Fact]
    public void LoadingTheStartSceneAgain_DestroysTheNewControllerAndKeepsTheFirstWithItsAds()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        var first = ads.Control;
        var (banner, interstitial, rewarded) = (first.bannerView, first.interstitialAd, first.rewardedAd);
        ads.TakeLog();

        // Leaving for another scene and coming back makes the Start scene bring a second
        // controller, which has to give way to the surviving one.
        ads.World.LoadScene("Play");
        ads.Host.Step();
        ads.World.LoadScene("Start");
        // Two steps leave time for the answer to any load the second controller might have made,
        // so the empty log at the end rules out answers as well as requests.
        ads.Host.Step(2);

        Assert.Same(first, AdControl.control);
        Assert.False(first.IsDestroyed);
        // That the static reference is unchanged does not show that the newcomer went away;
        // counting the objects that carry the component does.
        Assert.Single(ads.World.Objects, o => o.GetComponent<AdControl>() != null);
        Assert.Same(banner, first.bannerView);
        Assert.Same(interstitial, first.interstitialAd);
        Assert.Same(rewarded, first.rewardedAd);
        Assert.True(interstitial!.CanShowAd());
        Assert.True(ads.IsShown("HouseAd.Banner"));
        Assert.Empty(ads.TakeLog());
    }

    [Fact]
    public void ShowGoogleAd_BeforeTheFirstLoadAnswers_StartsASecondLoadAndSaysNotReady()
    {
        using var ads = new AdTestHost();
        ads.TakeLog();

        // The slot is still empty, so the call requests another ad and reports not ready straight
        // after, as that request cannot be answered within the same call.
        ads.Control.showGoogleAd();

        Assert.Equal([Info("Loading the interstitial ad."), Error("Interstitial ad is not ready yet.")], ads.TakeLog());
        Assert.False(ads.IsShown(HouseInterstitialAd.RootName));

        // Both loads answer; the later one is the one kept.
        ads.Host.Step();
        Assert.Equal([Info(InterstitialLoaded + 1), Info(RewardedLoaded + 2), Info(InterstitialLoaded + 4)], ads.TakeLog());
        Assert.True(ads.Control.interstitialAd!.CanShowAd());
    }

    [Fact]
    public void ClosingAShownInterstitial_LogsTheCloseAndLoadsANewOne()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        // Kept to show later that the slot holds a different ad: one that has been shown cannot be
        // shown again, as the CanShowAd check after the call proves.
        var shown = ads.Control.interstitialAd!;
        ads.TakeLog();

        ads.Control.showGoogleAd();
        Assert.Equal([Info("Showing interstitial ad.")], ads.TakeLog());
        Assert.True(ads.IsShown(HouseInterstitialAd.RootName));
        Assert.False(shown.CanShowAd());

        ads.TapWithFinger(HouseFullScreenPresenter.CloseButtonName);
        ads.Host.Step();
        // A zero-delay answer to a load made in a notification is posted from it, so it comes a frame later.
        ads.Host.Step();

        Assert.Equal(
            [Info("Interstitial Ad full screen content closed."), Info("Loading the interstitial ad."), Info(InterstitialLoaded + 4)],
            ads.TakeLog());
        Assert.False(ads.IsShown(HouseInterstitialAd.RootName));
        Assert.NotSame(shown, ads.Control.interstitialAd);
        Assert.True(ads.Control.interstitialAd!.CanShowAd());
    }

    [Fact]
    public void ShowGoogleAd_WhileTheInterstitialShows_TakesItDownWithoutACloseAndLoadsAgain()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.Control.showGoogleAd();
        ads.TakeLog();

        ads.Control.showGoogleAd();
        ads.Host.Step();

        // A stuck modal overlay would lock the game for good.
        Assert.False(ads.IsShown(HouseInterstitialAd.RootName));
        // The list has no line for closed content. A reported close would also start a load of its
        // own, as in the test above, and add a second loading line.
        Assert.Equal(
            [Info("Loading the interstitial ad."), Error("Interstitial ad is not ready yet."), Info(InterstitialLoaded + 4)],
            ads.TakeLog());
    }

    [Theory]
    [InlineData("interstitial", "HouseAd.Close")]
    [InlineData("rewarded", "HouseAd.Skip")]
    public void WhileAFullWindowAdShows_TheGameGetsNoTouchesAndNoTaps(string kind, string closeButton)
    {
        using var ads = new AdTestHost();
        ads.World.LoadScene("Play");
        // Lets the start-up loads answer; without this step the show call below would find an
        // empty slot.
        ads.Host.Step();
        var middle = ads.World.CanvasToScreen(new(540, 1300));

        // The same press is tried before the ad is up and does reach the game, so the zero counts
        // below are due to the ad and not to a badly chosen point.
        ads.Host.Press(middle);
        Assert.Equal(1, ads.World.Input.touchCount);
        ads.Host.Release(middle);

        Show(ads.Control, kind);
        ads.Host.Step();

        ads.Host.Press(middle);
        Assert.Equal(0, ads.World.Input.touchCount);
        // A finger that went down on the ad must not turn into a game touch once it moves.
        ads.Host.Move(middle + new System.Numerics.Vector2(40, 0));
        Assert.Equal(0, ads.World.Input.touchCount);
        ads.Host.Release(middle);
        // The button is tried both with a finger at its place and by name through TapWidget, so
        // neither way may get past the ad.
        ads.TapWithFinger(GameButton);
        Assert.False(ads.World.TapWidget(GameButton));
        ads.Host.Step();
        Assert.Equal(0, ads.GameButtonTaps);

        ads.TapWithFinger(closeButton);
        ads.Host.Step();
        ads.TapWithFinger(GameButton);
        // Exactly one tap counts after the ad has closed, so input works again and the blocked
        // taps were dropped, not held back for later.
        Assert.Equal(1, ads.GameButtonTaps);
    }

    [Fact]
    public void ARewardedVideoWatchedToTheEnd_PaysOneRewardThenClosesAndReloads()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.TakeLog();

        ads.Control.showRewardedAd();
        // Unlike the interstitial, the rewarded ad logs nothing when it is shown.
        Assert.Empty(ads.TakeLog());
        Assert.True(ads.IsShown(HouseRewardedPresenter.SkipButtonName));
        Assert.False(ads.IsShown(HouseFullScreenPresenter.CloseButtonName));

        // The video ends between the two checks: nothing is paid after 1.5 seconds, and the reward
        // is there after 2.5 seconds in all.
        ads.Host.StepSeconds(1.5f);
        Assert.Empty(ads.TakeLog());

        ads.Host.StepSeconds(1f);
        Assert.Equal([Info(RewardLine)], ads.TakeLog());
        Assert.False(ads.IsShown(HouseRewardedPresenter.SkipButtonName));
        Assert.Equal("Hint earned!", ads.World.Find(HouseRewardedPresenter.CountdownName)!.GetComponent<Text>()!.text);

        // Left open after the end, it pays nothing more.
        ads.Host.StepSeconds(3f);
        Assert.Empty(ads.TakeLog());

        ads.TapWithFinger(HouseFullScreenPresenter.CloseButtonName);
        // The first step brings the close and the new request, the second the answer to that
        // request.
        ads.Host.Step(2);
        Assert.Equal(
            [Info("Rewarded Ad full screen content closed."), Info("Loading the rewarded ad."), Info(RewardedLoaded + 4)],
            ads.TakeLog());
        Assert.False(ads.IsShown(HouseRewardedAd.RootName));
        Assert.True(ads.Control.rewardedAd!.CanShowAd());
    }

    [Fact]
    public void ARewardedVideoSkipped_PaysNothing()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.Control.showRewardedAd();
        ads.Host.StepSeconds(1.5f);
        ads.TakeLog();

        ads.TapWithFinger(HouseRewardedPresenter.SkipButtonName);
        // Steps well past the point where the video would have ended, so a countdown still running
        // after the skip would show up as a reward line in the exact list below.
        ads.Host.StepSeconds(3f);

        Assert.Equal(
            [Info("Rewarded Ad full screen content closed."), Info("Loading the rewarded ad."), Info(RewardedLoaded + 4)],
            ads.TakeLog());
        Assert.False(ads.IsShown(HouseRewardedAd.RootName));
    }

    [Fact]
    public void FailedLoads_AreLoggedAndOnlyTheInterstitialIsRetriedByShowGoogleAd()
    {
        using var ads = new AdTestHost(Instant with { FailLoads = true });
        ads.TakeLog();
        ads.Host.Step();

        Assert.Equal(
        [
            Error("interstitial ad failed to load an ad with error : " + HouseAdService.NoFillMessage),
            Error("Rewarded ad failed to load an ad with error : " + HouseAdService.NoFillMessage),
        ], ads.TakeLog());
        Assert.Null(ads.Control.interstitialAd);
        Assert.Null(ads.Control.rewardedAd);
        // The banner's failed load adds no line to the list above, so its failure is seen only by
        // its not being shown.
        Assert.False(ads.IsShown("HouseAd.Banner"));

        // Even once the network would answer, the rewarded slot stays empty for the run.
        ads.Service.Options = AdTestHost.Instant;
        // With an empty slot this call neither logs nor requests anything; the three steps would
        // have given a request time to answer.
        ads.Control.showRewardedAd();
        ads.Host.Step(3);
        Assert.Empty(ads.TakeLog());
        Assert.Null(ads.Control.rewardedAd);

        ads.Control.showGoogleAd();
        ads.Host.Step();
        // Number 4 again, although the first three loads failed: requests are counted, not
        // successes, and the rewarded call above used none.
        Assert.Equal(
            [Info("Loading the interstitial ad."), Error("Interstitial ad is not ready yet."), Info(InterstitialLoaded + 4)],
            ads.TakeLog());
    }

    [Theory]
    [InlineData("interstitial", "Showing interstitial ad.", "Interstitial ad failed to open full screen content with error : ",
        "Loading the interstitial ad.", InterstitialLoaded + "4")]
    [InlineData("rewarded", null, "Rewarded ad failed to open full screen content with error : ",
        "Loading the rewarded ad.", RewardedLoaded + "4")]
    public void AFullScreenAdThatFailsToOpen_IsLoggedAndReplacedByANewLoad(string kind, string? showLine, string failure,
        string reload, string reloaded)
    {
        using var ads = new AdTestHost(Instant with { FailOpens = true });
        // Only opening fails under these options. The loads still succeed, so this step fills both
        // slots and the show call has an ad to try.
        ads.Host.Step();
        ads.TakeLog();

        Show(ads.Control, kind);
        Assert.Equal(showLine == null ? [] : [Info(showLine)], ads.TakeLog());
        // An ad that did not open must leave no modal object behind, as that would keep input from
        // the game.
        Assert.Null(ads.World.ActiveModal());

        // The failure, then a frame later the answer to the load it made.
        ads.Host.Step(2);
        Assert.Equal([Error(failure + HouseFullScreenAd.OpenFailureMessage), Info(reload), Info(reloaded)], ads.TakeLog());
        // The cast gives both branches the common type IFullScreenAd, so one check serves either
        // kind.
        Assert.True((kind == "interstitial" ? (IFullScreenAd?)ads.Control.interstitialAd : ads.Control.rewardedAd)!.CanShowAd());
    }

    /// <summary>
    /// Turns the kind named in a theory's data into the matching call; anything other than
    /// "interstitial" shows the rewarded ad.
    /// </summary>
    private static void Show(AdControl control, string kind)
    {
        if (kind == "interstitial")
            control.showGoogleAd();
        else
            control.showRewardedAd();
    }
}
