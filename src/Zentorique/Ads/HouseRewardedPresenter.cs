using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// The house rewarded video: a countdown and a progress bar that run on game time. Watched to the
/// end it reports the reward once and offers a close button; the skip button, there from the
/// start, closes it without one.
/// </summary>
internal sealed class HouseRewardedPresenter(float videoSeconds, Action onWatched, Action onClose) : HouseFullScreenPresenter
{
    public const string SkipButtonName = "HouseAd.Skip";
    public const string CountdownName = "HouseAd.Countdown";
    public const string ProgressName = "HouseAd.Progress";

    private static readonly UiRect TrackArea = OnCard(830, 24);

    private float _watched;
    private bool _finished;
    private Text _countdown = null!;
    private GameObject _progress = null!, _skip = null!, _close = null!;

    /// <summary>The share of the video watched, 0 to 1.</summary>
    public float Progress => MathF.Min(1, _watched / videoSeconds);

    protected override void BuildCard(World world, GameObject root)
    {
        HouseAdLook.Label(world, "HouseAd.Title", root, "Watch to earn a hint", 76, HouseAdLook.Title).gameObject.rect =
            OnCard(110, 100);

        var screen = HouseAdLook.Box(world, "HouseAd.Video", root, HouseAdLook.AccentDark, 32).gameObject;
        screen.rect = OnCard(250, 450);
        HouseAdLook.Label(world, "HouseAd.VideoTitle", root, "Zentorique Pro", 88, HouseAdLook.Accent).gameObject.rect =
            OnCard(390, 110);
        HouseAdLook.Label(world, "HouseAd.VideoBody", root, "Connect every pair. Fill every cell.", 44,
            HouseAdLook.Title).gameObject.rect = OnCard(510, 60);

        _countdown = HouseAdLook.Label(world, CountdownName, root, "", 56, HouseAdLook.Title);
        _countdown.gameObject.rect = OnCard(740, 70);
        HouseAdLook.Box(world, "HouseAd.ProgressTrack", root, HouseAdLook.Track, 12).gameObject.rect = TrackArea;
        _progress = HouseAdLook.Box(world, ProgressName, root, HouseAdLook.Accent, 12).gameObject;

        _skip = HouseAdLook.Button(world, SkipButtonName, root, "Skip (no hint)", HouseAdLook.QuietButton,
            HouseAdLook.Title, onClose);
        HouseAdLook.PlaceButton(_skip, OnCard(960, 140, 560));
        _close = HouseAdLook.Button(world, CloseButtonName, root, "Close", HouseAdLook.Accent, HouseAdLook.BannerFill, onClose);
        HouseAdLook.PlaceButton(_close, OnCard(960, 140, 560));
        _close.SetActive(false);

        ShowProgress();
    }

    protected override void Tick(float seconds)
    {
        if (_finished)
            return;
        _watched += seconds;
        if (_watched >= videoSeconds)
        {
            _finished = true;
            _skip.SetActive(false);
            _close.SetActive(true);
            onWatched();
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        _progress.rect = TrackArea with { W = TrackArea.W * Progress };
        _countdown.text = _finished
            ? "Hint earned!"
            : "Hint in " + (int)MathF.Ceiling(videoSeconds - _watched) + " s";
    }
}
