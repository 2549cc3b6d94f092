using System.Globalization;
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.TimeTrial;

namespace Zentorique.Ads;

/// <summary>
/// The only code that talks to the ad service: one banner, one interstitial and one rewarded ad,
/// kept across scene loads. A full-screen ad is reloaded as soon as it closes or fails to open.
/// </summary>
public sealed class AdControl : Behaviour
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
        if (interstitialAd != null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        Log.Info("Loading the interstitial ad.");
        Ads.LoadInterstitial(Ads.UnitIds.Interstitial, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitialAd = ad;
            RegisterReloadHandler(ad);
        });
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

    private void RegisterReloadHandler(IInterstitialAd ad)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Interstitial Ad full screen content closed.");
            LoadInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Interstitial ad failed to open full screen content with error : " + error);
            LoadInterstitialAd();
        };
    }

    public void LoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Log.Info("Loading the rewarded ad.");
        Ads.LoadRewarded(Ads.UnitIds.Rewarded, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
            RegisterReloadHandler(ad);
        });
    }

    public void showRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
            rewardedAd.Show(RewardUser);
    }

    private void RegisterReloadHandler(IRewardedAd ad)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedAd();
        };
    }

    /// <summary>One hint for a video watched to its end, through the board of the running scene.</summary>
    private void RewardUser(Reward reward)
    {
        // Whichever play board runs (classic or time trial) earns it; any other scene earns nothing.
        if (PlayBoard.Live is { } board)
        {
            board.AddHints();
            // Run here, not on the board: this controller outlives the scene.
            StartCoroutine(board.ShowEarnedHintMessage());
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
    }
}
