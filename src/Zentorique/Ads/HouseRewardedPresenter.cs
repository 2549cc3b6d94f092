using Zentorique.Platform;
using Zentorique.Ui;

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

    protected override void BuildCard(World world, GameObject column)
    {
        UiKit.Label(world, column, "HouseAd.Title", OnCard(110, 100), "Watch to earn a hint", 76);

        UiKit.Panel(world, column, "HouseAd.Video", OnCard(250, 450), Palette.AccentDark, 32);
        UiKit.Label(world, column, "HouseAd.VideoTitle", OnCard(390, 110), "Zentorique Pro", 88, Palette.Accent);
        UiKit.Label(world, column, "HouseAd.VideoBody", OnCard(510, 60), "Connect every pair. Fill every cell.", 44);

        _countdown = UiKit.Label(world, column, CountdownName, OnCard(740, 70), "", 56);
        UiKit.Panel(world, column, "HouseAd.ProgressTrack", TrackArea, Palette.Track, 12);
        _progress = UiKit.Panel(world, column, ProgressName, TrackArea, Palette.Accent, 12);

        _skip = HouseAdLook.Button(world, SkipButtonName, column, OnCard(960, 140, 560), "Skip (no hint)", Palette.Button,
            Palette.Text, onClose);
        _close = HouseAdLook.Button(world, CloseButtonName, column, OnCard(960, 140, 560), "Close", Palette.Accent,
            Palette.Text, onClose);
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
