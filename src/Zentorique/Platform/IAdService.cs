namespace Zentorique.Platform;

/// <summary>
/// A mobile-style ad service: banner, interstitial and rewarded video. Every callback and event is
/// delivered on the main thread (through <see cref="World.Post"/>), in the order it happened.
/// </summary>
public interface IAdService
{
    /// <summary>The ad unit ids the service was configured with.</summary>
    AdUnitIds UnitIds { get; }

    void Initialize(Action onInitialized);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    void LoadRewarded(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded);

    /// <summary>The anchored adaptive banner size for portrait orientation at the given width (or <see cref="AdSize.FullWidth"/>).</summary>
    AdSize GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(int width);
}

public sealed record AdUnitIds(string Banner, string Interstitial, string Rewarded);

/// <summary>A banner size in reference-canvas units.</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>As a width: the full width of the window, whatever its size.</summary>
    public const int FullWidth = -1;
}

public enum AdPosition { Top, Bottom }

/// <summary>A new ad request; no options are set.</summary>
public sealed class AdRequest;

public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

public sealed record ResponseInfo(string Text)
{
    public override string ToString() => Text;
}

public sealed record Reward(string Type, double Amount);

public interface IBannerView
{
    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

public interface IFullScreenAd
{
    bool CanShowAd();
    void Destroy();
    ResponseInfo? GetResponseInfo();
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<Reward> onUserEarnedReward);
}
