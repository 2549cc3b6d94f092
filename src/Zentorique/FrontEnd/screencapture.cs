using Zentorique.Platform;
using Zentorique.Ui;

// The game names this behaviour in lower case; the language may one day reserve such names.
#pragma warning disable CS8981

namespace Zentorique.FrontEnd;

/// <summary>The F key saves what the window shows to "FratureImage.png" in the data folder, each press over the last.</summary>
internal sealed class screencapture : Behaviour
{
    public const string FileName = "/FratureImage.png";
    public const string NotSavedNotice = "The screenshot could not be saved in the data folder.";
    public const string SavedNotice = "Screenshot saved: ";
    public const float NoticeSeconds = 4f;

    private string PicturePath => World.DataFolder + FileName;

    // The host writes a capture when it draws the frame that asked for it, so the next frame knows how it went.
    private int? _failuresBeforeCapture;

    protected internal override void Update()
    {
        var screenshots = World.Screenshots;
        if (screenshots == null)
            return;
        if (_failuresBeforeCapture is { } before)
        {
            _failuresBeforeCapture = null;
            // Where the picture went, so the player can find it.
            Notice.control?.Show(screenshots.Failures > before ? NotSavedNotice : SavedNotice + PicturePath, NoticeSeconds);
        }
        if (Input.GetKeyDown(Key.F))
        {
            _failuresBeforeCapture = screenshots.Failures;
            screenshots.Capture(PicturePath);
        }
    }
}
