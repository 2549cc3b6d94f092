using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// What the house interstitial and rewarded ads share: one show per ad, the forced open failure,
/// and notifications posted to the main thread that a destroyed ad no longer sends.
/// </summary>
internal abstract class HouseFullScreenAd(HouseAdService service, ResponseInfo response) : IFullScreenAd
{
    public const string OpenFailureMessage = "The house network is set to fail opens.";
    public const string UsedMessage = "This ad was already shown.";

    private enum State { Loaded, Showing, Used, Destroyed }

    private State _state = State.Loaded;
    private HouseAdView? _view;

    protected HouseAdService Service { get; } = service;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => _state == State.Loaded;

    public ResponseInfo? GetResponseInfo() => response;

    public void Destroy()
    {
        if (_state == State.Destroyed)
            return;
        _state = State.Destroyed;
        _view?.Close();
        _view = null;
    }

    /// <summary>Starts a show: false, with the failure on its way, when the ad cannot or must not open.</summary>
    protected bool BeginShow()
    {
        if (_state != State.Loaded)
        {
            Fail(UsedMessage);
            return false;
        }
        _state = State.Used;
        if (Service.Options.FailOpens)
        {
            Fail(OpenFailureMessage);
            return false;
        }
        _state = State.Showing;
        return true;
    }

    protected void Present(HouseAdView view) => _view = view;

    /// <summary>The player closed the ad (or skipped the video).</summary>
    public void Close()
    {
        if (_state != State.Showing)
            return;
        _state = State.Used;
        _view?.Close();
        _view = null;
        Notify(() => OnAdFullScreenContentClosed?.Invoke());
    }

    protected void Notify(Action notification) => Service.World.Post(() =>
    {
        if (_state != State.Destroyed)
            notification();
    });

    private void Fail(string message)
    {
        var error = new AdError(message);
        Notify(() => OnAdFullScreenContentFailed?.Invoke(error));
    }
}
