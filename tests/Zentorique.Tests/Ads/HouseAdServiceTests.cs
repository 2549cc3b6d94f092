/*
 * Checks the house ad service on the headless host, and the parsing of its options separately
 * without a host. The host tests depend on frames: a load's answer reaches the game only when a
 * frame is stepped, so each test chooses what happens before and after Step. The option tests pass
 * a lookup function to HouseAdOptions.FromVariables, so the process environment is neither read
 * nor changed.
 */
using Zentorique.Ads;
using Zentorique.Platform;

namespace Zentorique.Tests.Ads;

public sealed class HouseAdServiceTests
{
    [Fact]
    public void ALoadWithADelay_AnswersFromTheTimerOnlyThroughTheFrameLoop()
    {
        using var ads = new AdTestHost(AdTestHost.Instant with { LoadDelay = TimeSpan.FromMilliseconds(20) });
        ads.Host.Step();
        int mainThread = Environment.CurrentManagedThreadId;
        int? answeredOn = null;

        ads.Service.LoadInterstitial("house-interstitial-001", new AdRequest(), (_, _) => answeredOn = Environment.CurrentManagedThreadId);
        // Ten times the 20 ms delay, so the timer has had ample time to run out; the answer must
        // still be missing because no frame has been stepped since the load.
        Thread.Sleep(200);
        Assert.Null(answeredOn);

        // The deadline keeps a lost answer from hanging the run: the loop ends and the assertion
        // below fails on null. A callback run directly on a timer thread would fail it too, with
        // another thread id.
        var giveUp = DateTime.UtcNow.AddSeconds(10);
        while (answeredOn == null && DateTime.UtcNow < giveUp)
        {
            ads.Host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(mainThread, answeredOn);
    }

    /// <summary>
    /// The expected numbers are canvas units on a 1080 x 1920 canvas scaled to fit. At 1920 x 1080
    /// the scale is 1080/1920 = 0.5625, so the window spans 1920/0.5625 = 3413.33 and starts at
    /// (1080 - 3413.33)/2 = -1166.67. At 720 x 1600 the scale is 2/3, the window is 2400 high, and
    /// half of the extra 480 lies below: 1920 + 240 = 2160.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1080f, 1920f)]
    // Wider than the canvas: the canvas sits in the middle, the banner still spans the window.
    [InlineData(1920, 1080, -1166.67f, 3413.33f, 1920f)]
    // Taller than the canvas: the window's bottom edge lies below the canvas.
    [InlineData(720, 1600, 0f, 1080f, 2160f)]
    public void TheBanner_SpansTheWindowsFullWidthAtItsBottomEdge(int width, int height, float left, float span, float bottom)
    {
        using var ads = new AdTestHost(width: width, height: height);
        ads.Host.Step(2);

        var banner = ads.World.Find("HouseAd.Banner")!.rect!.Value;
        Assert.Equal(left, banner.X, 0.05f);
        Assert.Equal(span, banner.W, 0.05f);
        Assert.Equal(bottom, banner.Y + banner.H, 0.05f);
        Assert.Equal(HouseAdService.BannerHeight, banner.H);
    }

    [Fact]
    public void TheBanner_ShowsOnceLoadedAndFollowsHideAndShow()
    {
        using var ads = new AdTestHost();
        var banner = ads.Control.bannerView!;

        // Even with no load delay the answer waits for the next frame, so Show has nothing to
        // display yet.
        banner.Show();
        Assert.False(ads.IsShown("HouseAd.Banner"));

        // The load is answered while the banner is hidden; the last call wins, so its arrival must
        // not bring the banner up.
        banner.Hide();
        ads.Host.Step();
        Assert.False(ads.IsShown("HouseAd.Banner"));

        banner.Show();
        Assert.True(ads.IsShown("HouseAd.Banner"));
        // A shown banner is not modal, unlike a page that takes the touches from the game.
        Assert.Null(ads.World.ActiveModal());

        banner.Hide();
        Assert.False(ads.IsShown("HouseAd.Banner"));
    }

    [Fact]
    public void AdsAreKeptAcrossSceneLoads()
    {
        using var ads = new AdTestHost();
        ads.Host.Step();
        ads.Control.showRewardedAd();
        // Half of the 2 s video plays before the scene changes and 1.2 s after it, 2.2 s in all.
        // The reward line appears only if the video carries on across the load instead of ending
        // or restarting.
        ads.Host.StepSeconds(1f);

        ads.World.LoadScene("Play");
        ads.Host.StepSeconds(1.2f);

        Assert.True(ads.IsShown("HouseAd.Banner"));
        Assert.True(ads.IsShown(HouseFullScreenPresenter.CloseButtonName));
        Assert.Contains("Rewarded ad rewarded the user. Type: hint, amount: 1.", ads.Host.Log.Texts);
    }

    /// <summary>
    /// The first three columns are the raw fail, delay and video values, the rest the expected
    /// options. Null or a blank value gives the defaults of 500 ms and 5 s, " Open " shows that
    /// case and outer spaces are ignored, and a delay of 0 is valid.
    /// </summary>
    public static TheoryData<string?, string?, string?, bool, bool, int, float> GoodVariables => new()
    {
        { null, null, null, false, false, 500, 5f },
        { "none", "", " ", false, false, 500, 5f },
        { "load", "0", null, true, false, 0, 5f },
        { " Open ", "1500", "2.5", false, true, 1500, 2.5f },
    };

    [Theory]
    [MemberData(nameof(GoodVariables))]
    public void Options_ReadTheEnvironmentVariables(string? fail, string? delay, string? video,
        bool failLoads, bool failOpens, int delayMs, float videoSeconds)
    {
        var options = HouseAdOptions.FromVariables(Variables(fail, delay, video));

        Assert.Equal(failLoads, options.FailLoads);
        Assert.Equal(failOpens, options.FailOpens);
        Assert.Equal(TimeSpan.FromMilliseconds(delayMs), options.LoadDelay);
        Assert.Equal(videoSeconds, options.RewardedVideoSeconds);
        Assert.Equal(new AdUnitIds("house-banner-001", "house-interstitial-001", "house-rewarded-001"), options.UnitIds);
    }

    /// <summary>
    /// One bad value per row, so the variable named in the message can only be that one. A delay
    /// must be a whole number of milliseconds and not negative; a video length of 0 is refused
    /// although a delay of 0 is accepted. "NaN" needs its own row because .NET parses it as a
    /// float.
    /// </summary>
    [Theory]
    [InlineData("always", null, null, HouseAdOptions.FailVariable)]
    [InlineData(null, "-5", null, HouseAdOptions.LoadDelayVariable)]
    [InlineData(null, "0.5", null, HouseAdOptions.LoadDelayVariable)]
    [InlineData(null, "99999999999", null, HouseAdOptions.LoadDelayVariable)]
    [InlineData(null, null, "0", HouseAdOptions.VideoSecondsVariable)]
    [InlineData(null, null, "NaN", HouseAdOptions.VideoSecondsVariable)]
    [InlineData(null, null, "five", HouseAdOptions.VideoSecondsVariable)]
    public void Options_RefuseAValueThatDoesNotParse_NamingTheVariable(string? fail, string? delay, string? video, string named)
    {
        var refused = Assert.Throws<ArgumentException>(() => HouseAdOptions.FromVariables(Variables(fail, delay, video)));
        Assert.StartsWith(named, refused.Message);
    }

    /// <summary>
    /// An unknown name gives null, just as an unset environment variable does.
    /// </summary>
    private static Func<string, string?> Variables(string? fail, string? delay, string? video) => name => name switch
    {
        HouseAdOptions.FailVariable => fail,
        HouseAdOptions.LoadDelayVariable => delay,
        HouseAdOptions.VideoSecondsVariable => video,
        _ => null,
    };
}
