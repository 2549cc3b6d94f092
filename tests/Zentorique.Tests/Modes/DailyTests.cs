/*
 * Plays daily boards through the hosted game with a fake maker and a fixed date, and checks the
 * plan, the streak and the records directly where no page is needed. Boards are made off the
 * frame, so a test waits for an order with MadeAhead, then steps to see it and solves it. Launches
 * within one test share the temporary folder, which is how a later launch finds earlier solves.
 */
using Zentorique.Modes;
using Zentorique.Tests.Store;

namespace Zentorique.Tests.Modes;

/// <summary>Daily play: the day's boards come made, a solve is kept with its moves and time, and the calendar and streak follow.</summary>
public sealed class DailyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_days_boards_are_the_same_for_a_date_and_differ_between_dates()
    {
        var day = ModeGame.Christmas;
        var orders = Enumerable.Range(0, 3).Select(slot => DailyPlan.Order(day, slot)).ToList();

        Assert.Equal([7, 10, 13], orders.Select(o => o.Side));
        Assert.Equal(orders, Enumerable.Range(0, 3).Select(slot => DailyPlan.Order(new DateOnly(2026, 12, 25), slot)));
        Assert.Equal(3, orders.Select(o => o.Seed).Distinct().Count());
        var nextDay = Enumerable.Range(0, 3).Select(slot => DailyPlan.Order(day.AddDays(1), slot).Seed);
        Assert.Empty(orders.Select(o => o.Seed).Intersect(nextDay));
    }

    [Fact]
    public void A_board_made_before_the_tap_is_on_the_screen_in_the_tap_frame()
    {
        using var game = ModeGame.Launch(_folder.Path);
        game.Host.StepSeconds(0.6f);
        // The game asked for today's three boards by itself, soon after it started.
        var order = DailyPlan.Order(ModeGame.Christmas, 1);
        // Waiting on Made first shows that the game asked on its own, since WaitFor would get an
        // unasked board made as well. The maker records an order before it returns the board, so
        // MadeAhead still has to wait for the finished one.
        Assert.True(SpinWait.SpinUntil(() => game.Maker.Made.Contains(order), TimeSpan.FromSeconds(20)));
        game.MadeAhead(order);

        game.Host.Tap("DailyButton");
        game.Host.Tap("DailyBoard1");
        game.Host.Step();

        Assert.Equal(100, game.Board!.GameData.Length);
        Assert.Equal("", game.Text("Waitingtext"));
        Assert.Equal("Daily", game.Text("Titletext"));
        Assert.Equal("Medium 10x10, 25 Dec 2026", game.Text("Dimensiontext"));
    }

    [Fact]
    public void A_board_still_being_made_says_so_while_frames_go_on_and_then_appears()
    {
        using var game = ModeGame.Launch(_folder.Path, maker: HeldMaker());
        game.Host.Tap("DailyButton");
        game.Host.Tap("DailyBoard2");
        game.Host.Step(5);

        Assert.Equal("Making the board…", game.Text("Waitingtext"));
        Assert.Empty(game.Board!.GameData);
        Assert.Empty(game.Host.Log.Errors); // the frames before the board comes run cleanly

        game.Maker.Release();
        // Release only lets the maker go on. Without this wait the next frame could come before
        // the board is done.
        game.MadeAhead(DailyPlan.Order(ModeGame.Christmas, 2));
        game.Host.Step();

        Assert.Equal(169, game.Board!.GameData.Length);
        Assert.Equal("", game.Text("Waitingtext"));
    }

    private static FakeBoardMaker HeldMaker()
    {
        var maker = new FakeBoardMaker();
        maker.Hold();
        return maker;
    }

    [Fact]
    public void Solving_a_board_keeps_its_moves_and_time_and_the_calendar_shows_the_day_after_a_restart()
    {
        // The braces end the first game before the second is launched on the same folder, so the
        // second has to read the solve back.
        using (var game = ModeGame.Launch(_folder.Path))
        {
            game.MadeAhead(DailyPlan.Order(ModeGame.Christmas, 1));
            game.Host.Tap("DailyButton");
            game.Host.Tap("DailyBoard1");
            game.Host.StepSeconds(3);
            game.Solve();

            // Results are filed by date and side, not by slot: board 1 of a day is the 10x10 one.
            var kept = ModeBoards.Daily.Of(ModeGame.Christmas, 10)!.Value;
            // Each row of the fake board is one colour and Solve draws each colour in one drag, so
            // a 10x10 board takes 10 moves.
            Assert.Equal("10", game.Text("DailySolvedMovestext"));
            // The wait before the first line, and the drawing itself.
            Assert.InRange(kept.Seconds, 3.5f, 8f);
            Assert.Equal(ModeControl.TimeText(kept.Seconds), game.Text("DailySolvedTimetext"));
            Assert.Contains("counts for your streak", game.Text("DailySolvedNotetext"));
            game.Host.Tap("DailySolvedBackButton");
            game.Host.Step();

            // Place 29 is today and place 28 the day before, so a day's count moves back one place
            // when the date moves on.
            Assert.Equal("1/3", game.Text("DailyDay29Count"));
            Assert.Contains("Streak: 1 day", game.Text("DailyStreakText"));
            Assert.Equal("10 moves  " + ModeControl.TimeText(kept.Seconds), game.Text("DailyBoard1Result"));
        }
        using (var again = ModeGame.Launch(_folder.Path))
        {
            again.Host.Tap("DailyButton");
            Assert.Equal("1/3", again.Text("DailyDay29Count"));
            Assert.StartsWith("10 moves", again.Text("DailyBoard1Result"));
            Assert.Equal("not solved", again.Text("DailyBoard0Result"));
        }
    }

    [Fact]
    public void A_missed_day_can_be_played_later_but_does_not_mend_the_streak()
    {
        var today = ModeGame.Christmas;
        using var game = ModeGame.Launch(_folder.Path, () => today);
        var yesterday = today.AddDays(-1);
        game.Host.Tap("DailyButton");
        game.Host.Tap("DailyDay28");
        game.MadeAhead(DailyPlan.Order(yesterday, 0));
        game.Host.Tap("DailyBoard0");
        game.Host.Step();
        game.Solve();

        Assert.Contains("does not mend", game.Text("DailySolvedNotetext"));
        game.Host.Tap("DailySolvedBackButton");
        game.Host.Step();
        // The board was solved one day after its own date, so the calendar counts it while the
        // streak does not.
        Assert.Equal("1/3", game.Text("DailyDay28Count"));
        Assert.Contains("Streak: 0 days", game.Text("DailyStreakText"));
        Assert.Equal(0, ModeBoards.Daily.Streak(today));
    }

    [Fact]
    public void Solved_on_the_day_then_the_player_comes_back_tomorrow_and_the_streak_holds()
    {
        var today = ModeGame.Christmas;
        using (var game = ModeGame.Launch(_folder.Path, () => today))
        {
            game.MadeAhead(DailyPlan.Order(today, 0));
            game.Host.Tap("DailyButton");
            game.Host.Tap("DailyBoard0");
            game.Host.Step();
            game.Solve();
        }
        using var tomorrow = ModeGame.Launch(_folder.Path, () => today.AddDays(1));
        tomorrow.Host.Tap("DailyButton");

        // Yesterday's solve is on the calendar one place back; today is not lost yet.
        Assert.Equal("1/3", tomorrow.Text("DailyDay28Count"));
        Assert.Equal("0/3", tomorrow.Text("DailyDay29Count"));
        Assert.Contains("Streak: 1 day", tomorrow.Text("DailyStreakText"));
    }

    /// <summary>
    /// A run ends today, or yesterday while today is still unsolved. So "1 2 3" gives 3, "0 2 3"
    /// gives 1 because yesterday is missing, and "2 3 4" gives 0 because both possible ends are
    /// missing. The 35-day row also crosses the end of a month.
    /// </summary>
    public static TheoryData<string, int> StreakDays() => new()
    {
        // Days back from today (0) solved on the day; "-" for none.
        { "-", 0 },
        { "0", 1 },
        { "1", 1 },
        { "0 1 2", 3 },
        { "1 2 3", 3 },
        { "0 2 3", 1 },
        { "2 3 4", 0 },
        { "0 1 2 4 5 6 7", 3 },
        { "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22 23 24 25 26 27 28 29 30 31 32 33 34 35", 35 },
    };

    [Theory]
    [MemberData(nameof(StreakDays))]
    public void The_streak_counts_days_in_a_row_up_to_today_or_yesterday(string daysBack, int streak)
    {
        var today = ModeGame.Christmas;
        // Each number is taken off the date: "0 2 3" becomes 25, 23 and 22 December. The dash
        // gives an empty set, as it would not parse.
        var solved = daysBack == "-" ? [] : daysBack.Split(' ').Select(d => today.AddDays(-int.Parse(d))).ToHashSet();

        Assert.Equal(streak, DailyStreak.Current(solved, today));
    }

    [Fact]
    public void A_replay_keeps_the_first_day_and_the_best_moves_and_time()
    {
        // Launched only to set up ModeBoards.Daily, which is why the records are read after it.
        using var game = ModeGame.Launch(_folder.Path);
        var records = ModeBoards.Daily;
        var day = ModeGame.Christmas;

        records.Keep(day, 10, new DailyResult(day, 14, 90f));
        // Fewer moves, 12 against 14, but a longer time, 120 against 90, on a later day. Each
        // field is merged by itself, so the kept result mixes both games.
        var kept = records.Keep(day, 10, new DailyResult(day.AddDays(3), 12, 120f));

        Assert.Equal(new DailyResult(day, 12, 90f), kept);
        Assert.Equal(kept, records.Of(day, 10));
    }

    /// <summary>
    /// Each row spoils one thing: no record at all, negative moves, month 13, a time that is not a
    /// number, a key date without dashes, a negative endless number, and a count beyond 64 bits.
    /// </summary>
    [Theory]
    [InlineData("daily.2026-12-25.10", "banana")]
    [InlineData("daily.2026-12-25.10", "2026-12-25 -4 10.0")]
    [InlineData("daily.2026-12-25.10", "2026-13-45 4 10.0")]
    [InlineData("daily.2026-12-25.10", "2026-12-25 4 NaN")]
    [InlineData("daily.20261225.10", "2026-12-25 4 10.0")]
    [InlineData("endless.next.10.Tricky", "-5")]
    [InlineData("endless.solved.10.Tricky", "99999999999999999999999")]
    public void A_record_that_does_not_read_is_as_if_unsolved_and_the_pages_open(string key, string value)
    {
        File.WriteAllText(Path.Combine(_folder.Path, Zentorique.Store.Settings.RecordsFileName),
            $"{Zentorique.Store.RecordBookText.Header}\n{key}\t{value}\n");

        using var game = ModeGame.Launch(_folder.Path);
        game.Host.Tap("DailyButton");
        Assert.Equal("0/3", game.Text("DailyDay29Count"));
        Assert.Equal("not solved", game.Text("DailyBoard1Result"));
        game.Host.Tap("SelectDailyUI.Back");
        game.Host.Tap("EndlessButton");
        // No size or band was tapped, so this also relies on the page starting at 10x10 Tricky,
        // the pair named in the endless rows.
        Assert.Equal("Solved at 10x10 Tricky: 0", game.Text("EndlessSolvedText"));
    }
}
