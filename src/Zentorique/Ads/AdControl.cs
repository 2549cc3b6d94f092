using System.Globalization;
using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// The only code that talks to the ad service: one banner, one interstitial and one rewarded ad,
/// kept across scene loads. A full-screen ad is reloaded as soon as it closes or fails to open.
/// </summary>
internal sealed class AdControl : Behaviour
{
    public static AdControl? control => World.Current?.Single<AdControl>();

    public IBannerView? bannerView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;

    private IAdService Ads => World.Ads ?? throw new InvalidOperationException("The host has not set an ad service.");

    protected internal override void Awake()
    {
        if (!RegisterSingleton(typeof(AdControl)))
            return;
        DontDestroyOnLoad(gameObject);
        initAdmob();
        LoadBannerAd();
    }

    private void initAdmob()
    {
        Log.Info("admob inited -------------");
        Ads.Initialize(() => { });
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    public void LoadBannerAd()
    {
        if (bannerView == null)
            CreateBannerView();
        Log.Info("Loading banner ad.");
        bannerView!.LoadAd(new AdRequest());
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (bannerView != null)
            DestroyAd();
        var size = Ads.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth);
        bannerView = Ads.CreateBanner(Ads.UnitIds.Banner, size, AdPosition.Bottom);
    }

    public void DestroyAd()
    {
        if (bannerView == null)
            return;
        Log.Info("Destroying banner ad.");
        bannerView.Destroy();
        bannerView = null;
    }

    public void LoadInterstitialAd()
    {
        Discard(ref interstitialAd);
        LoadFullScreenAd<IInterstitialAd>(InterstitialLog, Ads.LoadInterstitial, Ads.UnitIds.Interstitial, ad => interstitialAd = ad, LoadInterstitialAd);
    }

    public void showGoogleAd()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd())
        {
            Log.Info("Showing interstitial ad.");
            interstitialAd.Show();
            return;
        }
        LoadInterstitialAd();
        Log.Error("Interstitial ad is not ready yet.");
    }

    public void LoadRewardedAd()
    {
        Discard(ref rewardedAd);
        LoadFullScreenAd<IRewardedAd>(RewardedLog, Ads.LoadRewarded, Ads.UnitIds.Rewarded, ad => rewardedAd = ad, LoadRewardedAd);
    }

    public void showRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
            rewardedAd.Show(RewardUser);
    }

    /// <summary>What the log says of one full-screen kind at each step; each message keeps its own capitals.</summary>
    private sealed record FullScreenAdLog(string Loading, string LoadFailed, string Loaded, string Closed, string OpenFailed);

    private static readonly FullScreenAdLog InterstitialLog = new(
        "Loading the interstitial ad.",
        "interstitial ad failed to load an ad with error : ",
        "Interstitial ad loaded with response : ",
        "Interstitial Ad full screen content closed.",
        "Interstitial ad failed to open full screen content with error : ");

    private static readonly FullScreenAdLog RewardedLog = new(
        "Loading the rewarded ad.",
        "Rewarded ad failed to load an ad with error : ",
        "Rewarded ad loaded with response : ",
        "Rewarded Ad full screen content closed.",
        "Rewarded ad failed to open full screen content with error : ");

    private static void Discard<TAd>(ref TAd? ad) where TAd : class, IFullScreenAd
    {
        ad?.Destroy();
        ad = null;
    }

    /// <summary>Asks for a full-screen ad; one that arrives is kept and asked for again whenever it closes or fails to open.</summary>
    private void LoadFullScreenAd<TAd>(FullScreenAdLog log, Action<string, AdRequest, Action<TAd?, AdError?>> load, string unitId,
        Action<TAd> keep, Action reload) where TAd : class, IFullScreenAd
    {
        Log.Info(log.Loading);
        load(unitId, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error(log.LoadFailed + error);
                return;
            }
            Log.Info(log.Loaded + ad.GetResponseInfo());
            keep(ad);
            RegisterReloadHandler(ad, log, reload);
        });
    }

    private void RegisterReloadHandler(IFullScreenAd ad, FullScreenAdLog log, Action reload)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info(log.Closed);
            reload();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error(log.OpenFailed + error);
            reload();
        };
    }

    /// <summary>One hint for a video watched to its end, through the board of the running scene.</summary>
    private void RewardUser(Reward reward)
    {
        // Whichever play board runs (classic or time trial) earns it; any other scene earns nothing.
        if (IRewardTarget.Live is { } board)
        {
            board.AddHints();
            // Run here, not on the board: this controller outlives the scene.
            StartCoroutine(board.ShowEarnedHintMessage());
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
    }
}
