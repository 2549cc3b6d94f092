/*
 * Checks what a hint does to a board in play: which pop-up its button opens, how the hinted line
 * displaces others, what it costs, and how a watched video earns one more. The tests open a level
 * through BoardPlay, act by taps, drags or direct calls on the board, then compare cells, segment
 * names, texts and counters. Stepping the host is part of what is tested, because a hint changes
 * the cells at once but its segments and the result card come a frame later. Saved reads the hint
 * count back from disk, apart from the live settings.
 */
using System.Numerics;
using Zentorique.Ads;
using Zentorique.Store;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

public sealed class HintTests
{
    [Theory]
    [InlineData(5, "Msg_UseHints")]
    [InlineData(1, "Msg_UseHints")]
    [InlineData(0, "Msg_WatchVideo")]
    [InlineData(-1, "Msg_WatchVideo")]
    public void The_hint_button_offers_a_hint_or_a_video_by_the_hints_left_and_stops_touches(int hints, string popup)
    {
        using var play = BoardPlay.Level(Columns5, before: s => s.hints = hints);

        play.Host.Tap("HintButton");

        Assert.True(play.World.Find(popup) != null);
        // The pop-up that was not chosen must stay hidden, so a count of 1 may not open both.
        Assert.Null(play.World.Find(popup == "Msg_UseHints" ? "Msg_WatchVideo" : "Msg_UseHints"));
        Assert.True(play.Board.isStop);
    }

    [Fact]
    public void A_hint_along_a_line_that_touches_itself_stops_instead_of_circling_for_ever()
    {
        // A's cells 1, 2, 6 and 7 form a ring: right, left, down, up leads 0, 1, 2, 7, 6, 1, 2, …
        using var play = BoardPlay.Level("AaaBb" + "BaaCb" + "bbbCb" + "bbbbb" + "bbbbA");

        // Called directly, so no pop-up or hint count is involved. A's partner is cell 24, which
        // the ring never reaches, so arriving at the partner cannot be what ends the walk.
        play.Board.CompletedAllLines(0);
        play.Host.Step(2);

        // At least one segment shows that the walk began; 25, one for each cell of the board,
        // bounds a walk that stops on meeting itself.
        Assert.InRange(play.Segments().Count, 1, 25);
    }

    [Fact]
    public void The_last_hint_leaves_x0_and_the_next_offer_is_a_video()
    {
        using var play = BoardPlay.Level(Columns5, before: s => s.hints = 1);

        play.UseHint();

        Assert.Equal("x0", play.Board.Hintstext.text);
        // Read from the file, since the text and the live count could be right without the spent
        // hint having been saved.
        Assert.Equal(0, Saved(play).hints);
        // Using the hint must release the stop that its pop-up set, or the board would take no
        // more touches.
        Assert.False(play.Board.isStop);
        play.Host.Tap("HintButton");
        Assert.NotNull(play.World.Find("Msg_WatchVideo"));
    }

    [Fact]
    public void A_hint_removes_the_half_drawn_line_of_its_colour_and_cuts_the_lines_across_its_path()
    {
        using var play = BoardPlay.Level(Columns5);
        // C, D and E go straight down. B detours through 5 and 10 in A's column, and A is only
        // begun from its lower endpoint, so the hint has both a line to cut and a half-drawn one
        // to remove.
        foreach (var line in new[] { [2, 7, 12, 17, 22], [3, 8, 13, 18, 23], [4, 9, 14, 19, 24], [1, 6, 5, 10, 11, 16, 21], new[] { 20, 15 } })
            play.Drag(line);
        // The drags finish lines too; without clearing, their sounds would satisfy the
        // LineFinishSound check below.
        play.Host.Sounds.Clear();

        // Only A is open, so its first endpoint (cell 0) is the one picked.
        play.Host.Tap("HintButton");
        play.Host.Tap("UseHintButton");
        // B's segments are destroyed but count until the frame ends; A is drawn in the next frame.
        Assert.Equal("4/5", play.Board.Linestext.text);
        // In the order 0, 5, 20, 10, 15: A has already taken cell 5 from B, while B's old cell 10
        // and A's half-drawn cell 15 are empty until the next frame.
        Assert.Equal("AaA##", play.Cells[0] + "" + play.Cells[5] + play.Cells[20] + play.Cells[10] + play.Cells[15]);
        play.Host.Step();

        var segments = play.Segments();
        // B keeps its part before the first cell of A's path it held (5); A runs from 0 to its partner.
        Assert.Equal(["Line1-6"], segments.Where(n => play.World.Find(n)!.tag == "red"));
        Assert.Equal(["Line0-5", "Line5-10", "Line10-15", "Line15-20"], segments.Where(n => play.World.Find(n)!.tag == "blue"));
        Assert.Equal("AaaaA", Column(play.Cells, 0));
        Assert.Equal("Bb##B", Column(play.Cells, 1));
        // The same text as before the step, but for other lines: B was still counted then, and now
        // A is joined and B is not.
        Assert.Equal("4/5", play.Board.Linestext.text);
        // Five drags and the hint make six; cutting B adds nothing.
        Assert.Equal(6, play.Board.Moves);
        Assert.Equal("x4", play.Board.Hintstext.text);
        Assert.Contains("LineFinishSound", play.Host.Sounds.Played);

        // Drawn in, hint segments lie at the segments' depth, turned a quarter along a column; the line is tinted as a drawn one.
        play.Host.StepSeconds(1);
        var first = play.World.Find("Line0-5")!;
        // Halfway between cell 0 at (-2, 2) and cell 5 at (-2, 1), hence y = 1.5.
        Assert.Equal(new Vector3(-2, 1.5f, -2), first.position);
        Assert.Equal(new Vector3(0, 0, 90), first.eulerAngles);
        Assert.Equal("HighlightSquareA", play.World.Find("S10")!.spriteRenderer!.sprite!.Name);
    }

    [Fact]
    public void Hints_alone_solve_a_board_each_counted_as_a_move_the_last_one_in_the_frame_after_it()
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);

        for (int i = 0; i < 5; i++)
        {
            play.Host.Tap("HintButton");
            play.Host.Tap("UseHintButton");
            // Checked before the step, so on the fifth pass this proves that the card waits for
            // the frame after the last hint.
            Assert.False(play.Board.LevelCompleted.gameObject.activeSelf);
            play.Host.Step();
        }

        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        Assert.Equal("Perfect!", play.Board.LevelCompletedText.text);
        Assert.Equal(5, play.Board.Moves);
        Assert.Equal(0, play.Settings.hints);
        Assert.Equal(Columns5, play.Cells);
        // The array is indexed from zero, so a level's best moves lie at its number less one.
        Assert.Equal(5, Saved(play).levelBestMoves5x5[FivePairLevel - 1]);
    }

    /// <summary>Three pairs whose B and C can each be joined along the other's way round.</summary>
    private const string CrossedPairs = "AaaaAbbbCcbCbBcbccccbbbbB";

    [Theory]
    // The candidates are C's endpoints 8 and 11 and B's 13 (24, the last, is never picked).
    [InlineData(1, 'C')]
    [InlineData(2, 'B')]
    public void With_every_line_joined_on_wrong_paths_a_hint_puts_one_of_them_on_its_solution(int seed, char hinted)
    {
        // A's row is right, B and C are joined the wrong way round, cells stay empty.
        using var play = BoardPlay.Level(CrossedPairs, 120, seed: seed);
        // B crosses C's solution at 18, and C crosses B's at 7 and 6. Whichever one the hint puts
        // right therefore has to cut the other.
        foreach (var line in new[] { [0, 1, 2, 3, 4], [13, 18, 23, 24], new[] { 8, 7, 6, 11 } })
            play.Drag(line);
        Assert.Equal("3/3", play.Board.Linestext.text);
        var solution = play.Board.SolutionData;

        play.UseHint();

        // B or C now runs along its solution and the other is cut back; A is left alone.
        var onSolution = "BC".Where(c => Enumerable.Range(0, 25).All(k =>
            (char.ToUpperInvariant(solution[k]) == c) == (char.ToUpperInvariant(play.Cells[k]) == c))).ToList();
        Assert.Equal([hinted], onSolution);
        Assert.Equal("AaaaA", play.Cells[..5]);
        Assert.Equal(4, play.Settings.hints);
        // Three drags and one hint.
        Assert.Equal(4, play.Board.Moves);
        Assert.Null(MonkeyTests.Inconsistency(play));
    }

    [Fact]
    public void A_hint_on_a_solved_board_spends_nothing_and_changes_nothing()
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        play.DrawSolution(Columns5);
        var segments = play.Segments();
        play.Host.Sounds.Clear();

        // Called on the board itself, so the check rests on Hint and not on whether the button can
        // be reached.
        play.Board.Hint();
        play.Host.Step();

        Assert.Equal(5, play.Settings.hints);
        Assert.Equal(5, play.Board.Moves);
        Assert.Equal(segments, play.Segments());
        Assert.DoesNotContain("LineFinishSound", play.Host.Sounds.Played);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_hint_for_a_video_button_follows_the_rewarded_ad_every_5_seconds(bool failLoads, bool shown)
    {
        using var play = BoardPlay.Level(Columns5, ads: new HouseAdOptions { LoadDelay = TimeSpan.Zero, FailLoads = failLoads });

        // With no load delay the ad has answered long before 4.9 s, yet the button stays hidden;
        // only the check at 5 s, passed by the next 0.2 s, may show it.
        play.Host.StepSeconds(4.9f);
        Assert.False(play.Board.AddHint.activeSelf);
        play.Host.StepSeconds(0.2f);
        Assert.Equal(shown, play.Board.AddHint.activeSelf);
    }

    [Fact]
    public void A_video_watched_to_the_end_adds_one_saved_hint_and_says_so_for_a_second()
    {
        using var play = BoardPlay.Level(Columns5, before: s => s.hints = 0,
            ads: new HouseAdOptions { LoadDelay = TimeSpan.Zero, RewardedVideoSeconds = 2 });
        // Lets the ad load answer before a video is asked for.
        play.Host.Step(2);

        play.Host.Tap("HintButton");
        play.Host.Tap("WatchVideoButton");
        // Just past the 2 s video, so about 0.05 s of the message's second is already gone. The
        // steps below look at about 0.95 s and 1.1 s, either side of its end.
        play.Host.StepSeconds(2.05f);

        Assert.Equal("x1", play.Board.Hintstext.text);
        Assert.Equal(1, Saved(play).hints);
        Assert.True(play.Board.Msg_VideoCompleted.gameObject.activeSelf);
        play.Host.StepSeconds(0.9f);
        Assert.True(play.Board.Msg_VideoCompleted.gameObject.activeSelf);
        play.Host.StepSeconds(0.15f);
        Assert.False(play.Board.Msg_VideoCompleted.gameObject.activeSelf);
    }

    [Fact]
    public void With_no_video_ready_asking_for_one_does_nothing()
    {
        using var play = BoardPlay.Level(Columns5, ads: new HouseAdOptions { LoadDelay = TimeSpan.Zero, FailLoads = true });
        play.Host.Step(2);

        // Called directly, since the hints left would make the button offer a hint instead of a
        // video.
        play.Board.ShowRewardedAD();
        play.Host.Step();

        Assert.Null(play.World.ActiveModal());
        Assert.Equal(5, play.Settings.hints);
    }

    private static LinkData Saved(BoardPlay play)
    {
        // Pending saves must finish first, or the file could still hold the earlier count.
        play.Settings.WaitForSaves();
        return new SaveFile(Path.Combine(play.Host.DataFolder, Settings.SaveFileName), new Zentorique.Headless.RecordingLog()).TryLoad()!;
    }

    /// <summary>
    /// Cells are stored row by row, so a column is every fifth character: column 1 reads 1, 6, 11,
    /// 16 and 21.
    /// </summary>
    private static string Column(string cells, int column) =>
        string.Concat(Enumerable.Range(0, 5).Select(r => cells[r * 5 + column]));
}
