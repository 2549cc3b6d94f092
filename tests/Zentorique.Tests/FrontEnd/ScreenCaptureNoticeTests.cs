using Zentorique.FrontEnd;
using Zentorique.Platform;

namespace Zentorique.Tests.FrontEnd;

/// <summary>An F press whose picture cannot be written says so on the screen instead of doing nothing.</summary>
public sealed class ScreenCaptureNoticeTests
{
    private static string NoticeOf(MenuPlay menu) => menu.World.Find("Notice")!.GetComponent<Notice>()!.Shown;

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    // A script's own screenshot that fails is the script's business, not the player's.
    [InlineData(false, false, false)]
    public void Only_a_capture_of_the_F_key_that_was_not_written_is_told(bool pressF, bool written, bool told)
    {
        using var menu = MenuPlay.Open();
        menu.Host.Input.Enqueue(null, pressF ? Key.F : Key.Space);
        menu.Host.Step();

        // What the desktop host finds when it draws that frame.
        if (!written)
            menu.Host.Screenshots.Failures++;
        menu.Host.Step();

        Assert.Equal(told ? screencapture.NotSavedNotice : "", NoticeOf(menu));
    }
}
