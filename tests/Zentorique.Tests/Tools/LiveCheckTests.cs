/*
 * Runs LiveCheck with a judge function supplied by the test. Ask starts a check, WaitForVerdict
 * blocks until its answer is ready, and the answer reaches Verdict once host.Step() has run a
 * frame.
 */
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

public sealed class LiveCheckTests
{
    [Fact]
    public void Only_the_verdict_on_the_board_still_asked_about_arrives()
    {
        using var host = new HeadlessHost(GameScenes.Catalog());
        var check = new LiveCheck(host.World, level => new DesignVerdict(level, true, []));

        // The first board's verdict is ready, but the board changed before the frame could show it.
        check.Ask("first");
        check.WaitForVerdict();
        check.Ask("second");
        // The first answer is ready but no frame has taken it, so the second board still counts as
        // being checked.
        Assert.True(check.IsChecking);
        check.WaitForVerdict();
        host.Step();

        Assert.Equal("second", check.Verdict!.Level);
    }

    [Fact]
    public void A_check_that_breaks_still_answers_with_its_reason()
    {
        using var host = new HeadlessHost(GameScenes.Catalog());
        // The message thrown here has to come back word for word at the end of Summary.
        var check = new LiveCheck(host.World, _ => throw new InvalidOperationException("search went deeper than the board allows"));

        check.Ask("AaaABbbBCccCDddD");
        check.WaitForVerdict();
        host.Step();

        Assert.False(check.Verdict!.Good);
        Assert.Equal("Not a good level: the check failed: search went deeper than the board allows", check.Verdict.Summary);
        Assert.False(check.IsChecking);
    }
}
