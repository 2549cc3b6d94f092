using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Tests.FrontEnd;

/// <summary>An F press says on the screen where its picture went, or that it could not be written.</summary>
public sealed class ScreenCaptureNoticeTests
{
    private static string NoticeOf(MenuPlay menu) => menu.World.Find("Notice")!.GetComponent<Notice>()!.Shown;

    [Theory]
    [InlineData(true, false, "not saved")]
    [InlineData(true, true, "saved")]
    // A script's own screenshot is the script's business, not the player's.
    [InlineData(false, false, "")]
    public void A_capture_of_the_F_key_says_where_it_went_or_that_it_failed(bool pressF, bool written, string told)
    {
        using var menu = MenuPlay.Open();
        menu.Host.Input.Enqueue(null, pressF ? Key.F : Key.Space);
        menu.Host.Step();

        // What the desktop host finds when it draws that frame.
        if (!written)
            menu.Host.Screenshots.Failures++;
        menu.Host.Step();

        string path = menu.World.DataFolder + screencapture.FileName;
        Assert.Equal(told switch { "saved" => screencapture.SavedNotice + path, "not saved" => screencapture.NotSavedNotice, _ => "" },
            NoticeOf(menu));
        Assert.Equal(pressF ? [path] : [], menu.Host.Screenshots.Paths);
        Assert.EndsWith("/FratureImage.png", path);
    }

    [Fact]
    public void The_notice_goes_after_a_few_seconds()
    {
        using var menu = MenuPlay.Open();
        menu.Press(Key.F);
        menu.Host.Step();
        Assert.StartsWith(screencapture.SavedNotice, NoticeOf(menu));

        menu.Host.StepSeconds(screencapture.NoticeSeconds + 0.1f);
        Assert.Equal("", NoticeOf(menu));
    }
}
