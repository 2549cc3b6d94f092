using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// Our own ad network, which shows house ads for Zentorique. Loads answer after a delay on a
/// background timer; every answer and notification reaches the game through <see cref="World.Post"/>.
/// </summary>
internal sealed class HouseAdService(World world, HouseAdOptions options) : IAdService
{
    /// <summary>Banner height on the reference canvas.</summary>
    public const int BannerHeight = 160;

    public const string NoFillMessage = "No fill: the house network is set to fail loads.";

    private int _requests;

    public World World { get; } = world;

    /// <summary>Read at every request, so a test may change it between requests.</summary>
    public HouseAdOptions Options { get; set; } = options;

    public AdUnitIds UnitIds => Options.UnitIds;

    public void Initialize(Action onInitialized) => Answer(onInitialized);

    public AdSize GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, BannerHeight);

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new HouseBannerView(this, adUnitId, size, position);

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) =>
        AnswerLoad(adUnitId, onLoaded, response => new HouseInterstitialAd(this, response));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded) =>
        AnswerLoad(adUnitId, onLoaded, response => new HouseRewardedAd(this, response));

    /// <summary>A load of either full-screen kind: its answer decided now, the new ad (or the error) delivered later.</summary>
    private void AnswerLoad<TAd>(string adUnitId, Action<TAd?, AdError?> onLoaded, Func<ResponseInfo, TAd> newAd)
        where TAd : class
    {
        var (response, error) = NextResponse(adUnitId);
        Answer(() =>
        {
            if (error != null)
                onLoaded(null, error);
            else
                onLoaded(newAd(response), null);
        });
    }

    /// <summary>Decided when asked, so a later change of options does not touch a load on its way.</summary>
    internal (ResponseInfo Response, AdError? Error) NextResponse(string adUnitId)
    {
        int number = ++_requests;
        var response = new ResponseInfo($"house network, unit {adUnitId}, request {number}");
        return (response, Options.FailLoads ? new AdError(NoFillMessage) : null);
    }

    /// <summary>Delivers a load's answer on the main thread once the load delay has passed.</summary>
    internal void Answer(Action answer)
    {
        var delay = Options.LoadDelay;
        if (delay <= TimeSpan.Zero)
        {
            // Still through the queue: it arrives at the start of the next frame, as a real answer would.
            World.Post(answer);
            return;
        }
        _ = Task.Delay(delay).ContinueWith(_ => World.Post(answer), TaskScheduler.Default);
    }
}
