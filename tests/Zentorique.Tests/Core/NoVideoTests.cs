/*
 * Plays a board with no hints left, asks for a video that cannot be had, and checks that a passing
 * notice is the only effect.
 */
using Zentorique.Ads;
using Zentorique.Core;
using Zentorique.Ui;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

/// <summary>With no hints left and no video to be had, "Watch" says so on the board instead of doing nothing.</summary>
public sealed class NoVideoTests
{
    /// <summary>
    /// The two ways to fail: the video never loads, or it loads and then does not open. A zero
    /// delay settles the load within the steps taken before the tap.
    /// </summary>
    public static TheoryData<HouseAdOptions> FailingVideos => new()
    {
        new HouseAdOptions { LoadDelay = TimeSpan.Zero, FailLoads = true },
        new HouseAdOptions { LoadDelay = TimeSpan.Zero, FailOpens = true },
    };

    [Theory]
    [MemberData(nameof(FailingVideos))]
    public void Watch_without_a_video_says_so_for_a_couple_of_seconds_and_changes_nothing_else(HouseAdOptions ads)
    {
        using var play = BoardPlay.Level(Columns5, before: s => s.hints = 0, ads: ads);
        play.Host.Step(2);
        play.Drag(0, 5, 10);
        var segments = play.Segments();

        play.Host.Tap("HintButton");
        play.Host.Tap("WatchVideoButton");
        play.Host.Step();

        Assert.Equal(PlayBoard.NoVideoMessage, Notice.control!.Shown);
        Assert.Null(play.World.ActiveModal());
        Assert.False(play.Board.isStop);
        Assert.Equal(0, play.Settings.hints);
        Assert.Equal(segments, play.Segments());
        Assert.Equal(1, play.Board.Moves);

        // Brackets the notice's life: still up after 1.5 seconds, gone by about 2.7.
        play.Host.StepSeconds(1.5f);
        Assert.Equal(PlayBoard.NoVideoMessage, Notice.control.Shown);
        play.Host.StepSeconds(1.2f);
        Assert.Equal("", Notice.control.Shown);
        // Play goes on as before.
        play.Drag(1, 6, 11);
        Assert.Equal(2, play.Board.Moves);
    }
}
