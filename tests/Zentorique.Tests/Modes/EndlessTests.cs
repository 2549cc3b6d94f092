/*
 * Plays endless boards through the hosted game: helpers pick a side and band, wait for a board off
 * the frame, step to show it and draw its solution. Solving or skipping moves on to the next
 * number, so a test has that order made before it expects the board on the screen. In the restart
 * test two launches share the temporary folder, and the list of shown orders runs across both.
 */
using Zentorique.Modes;
using Zentorique.PackSolver.Boards;
using Zentorique.Tests.Core;
using Zentorique.Tests.Store;

namespace Zentorique.Tests.Modes;

/// <summary>Endless play: a chosen side and band, the next board made while this one is played, no board twice, counts kept.</summary>
public sealed class EndlessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Choose(ModeGame game, int side, DifficultyBand band)
    {
        game.Host.Tap("EndlessButton");
        game.Host.Tap("EndlessSize" + side);
        // Button names are built from the choice: 12 and Hard tap EndlessSize12 and
        // EndlessBandHard.
        game.Host.Tap("EndlessBand" + band);
    }

    private static BoardOrder Order(int side, DifficultyBand band, ulong number) => EndlessRecords.Order(side, band, number);

    // The first board of a side and band, made before Play is tapped, on the screen.
    private static void PlayFirst(ModeGame game, int side, DifficultyBand band)
    {
        Choose(game, side, band);
        // The wait comes before Play is tapped, so the board is there when the scene loads and one
        // Step is enough to show it.
        game.MadeAhead(Order(side, band, 0));
        game.Host.Tap("EndlessPlayButton");
        game.Host.Step();
        Assert.Equal(side * side, game.Board!.GameData.Length);
    }

    [Fact]
    public void The_next_board_is_made_while_this_one_is_played_and_is_up_in_the_first_frame_after_the_solve()
    {
        using var game = ModeGame.Launch(_folder.Path);
        PlayFirst(game, 12, DifficultyBand.Hard);

        // Asked for by the board itself, before any solve.
        game.MadeAhead(Order(12, DifficultyBand.Hard, 1));
        game.Solve();
        // The solve's frame loads the scene; the next frame shows the new board.
        game.Host.Step();

        // Boards are numbered from 0 within a side and band, so number 1 is the second one.
        Assert.Equal(new EndlessPlay(12, DifficultyBand.Hard, 1), game.Board!.Play);
        Assert.Equal(144, game.Board!.GameData.Length);
        Assert.Equal("", game.Text("Waitingtext"));
        Assert.Equal("12x12, Hard, 1 solved", game.Text("Dimensiontext"));
    }

    [Fact]
    public void No_board_comes_twice_across_a_restart_and_the_counts_are_kept()
    {
        var shown = new List<BoardOrder>();
        using (var game = ModeGame.Launch(_folder.Path))
        {
            Choose(game, 6, DifficultyBand.Relaxed);
            game.Host.Tap("EndlessPlayButton");
            Played(game, shown, solve: true);
            Played(game, shown, solve: false);
            game.Host.Tap("SkipButton");
            Played(game, shown, solve: true);
            // Skipping number 1 moved on without counting it, and the last solve has already put
            // up number 3. Leaving now drops that board unplayed: the count stays 2 and the next
            // session starts at 4.
            game.Host.Tap("BackButton");
            game.Host.Step();
            Assert.Equal("Solved at 6x6 Relaxed: 2", game.Text("EndlessSolvedText"));
        }
        using (var game = ModeGame.Launch(_folder.Path))
        {
            Choose(game, 6, DifficultyBand.Relaxed);
            Assert.Equal("Solved at 6x6 Relaxed: 2", game.Text("EndlessSolvedText"));
            game.Host.Tap("EndlessPlayButton");
            Played(game, shown, solve: true);
            // Another band keeps its own count.
            game.Host.Tap("BackButton");
            game.Host.Step();
            game.Host.Tap("EndlessBandExpert");
            Assert.Equal("Solved at 6x6 Expert: 0", game.Text("EndlessSolvedText"));
            Assert.Equal(3ul, ModeBoards.Endless.Solved(6, DifficultyBand.Relaxed));
        }

        // The board left for the menu is not dealt again either.
        Assert.Equal([0ul, 1, 2, 4], shown.Select(o => NumberOf(o)));
        Assert.Equal(shown.Count, shown.Select(o => o.Seed).Distinct().Count());
    }

    private static ulong NumberOf(BoardOrder order)
    {
        // An order carries a seed but not its number, so the first 16 orders are built again and
        // compared. The numbers used here go up to 4.
        for (ulong n = 0; n < 16; n++)
            if (Order(order.Side, order.Band, n) == order)
                return n;
        throw new InvalidOperationException("not an endless board of the first 16");
    }

    private static void Played(ModeGame game, List<BoardOrder> shown, bool solve)
    {
        // Read before solving, because the solve and the step after it put the next board in
        // Playing, where the next call starts. With solve false the board stays up, ready to be
        // skipped.
        var play = game.Boards.Playing!;
        game.MadeAhead(play.Order);
        game.Host.Step();
        Assert.Equal(play, game.Board!.Play);
        Assert.Equal("", game.Text("Waitingtext"));
        shown.Add(play.Order);
        if (!solve)
            return;
        game.Solve();
        game.Host.Step();
    }

    [Fact]
    public void A_hint_draws_a_line_of_the_boards_solution_and_costs_one_hint()
    {
        using var game = ModeGame.Launch(_folder.Path);
        PlayFirst(game, 8, DifficultyBand.Tricky);
        int hints = game.Settings.hints;

        game.UseHint();

        Assert.Equal(hints - 1, game.Settings.hints);
        Assert.Equal("1/8", game.Text("Linestext"));
        var solution = new string(game.Board!.SolutionData);
        // Cells still '#' are passed over and case is ignored, so only the colour's letter has to
        // match the solution.
        Assert.All(game.Board.GameData.Select((ch, k) => (ch, k)).Where(x => x.ch != '#'),
            x => Assert.Equal(char.ToUpperInvariant(solution[x.k]), char.ToUpperInvariant(x.ch)));
    }

    [Fact]
    public void Undo_takes_back_a_line_drawn_on_a_made_board()
    {
        using var game = ModeGame.Launch(_folder.Path);
        PlayFirst(game, 7, DifficultyBand.Relaxed);
        var first = BoardPlay.SolutionPaths(new string(game.Board!.SolutionData))[0];
        game.Host.DragCells(first);
        Assert.Equal("1/7", game.Text("Linestext"));

        game.Host.Tap("UndoButton");

        Assert.Equal("0/7", game.Text("Linestext"));
        // Capitals mark endpoints, which stay when a line is undone: a solution row AaaaaaA must
        // be back to A#####A.
        Assert.Equal(new string(game.Board.SolutionData.Select(ch => char.IsUpper(ch) ? ch : '#').ToArray()), new string(game.Board.GameData));
    }

    [Fact]
    public void A_board_the_maker_cannot_make_says_so_and_can_be_skipped()
    {
        var maker = new FailingMaker(Order(9, DifficultyBand.Expert, 0));
        using var game = ModeGame.Launch(_folder.Path, maker: maker);
        Choose(game, 9, DifficultyBand.Expert);
        game.Host.Tap("EndlessPlayButton");
        // WaitFor is called directly because MadeAhead asserts that a board came, and here none
        // does. The wait lets the failure happen before the next frame.
        game.Boards.Ahead.WaitFor(Order(9, DifficultyBand.Expert, 0), TimeSpan.FromSeconds(20));
        game.Host.Step();

        Assert.StartsWith("This board could not be made", game.Text("Waitingtext"));
        Assert.Single(game.Host.Log.Errors, e => e.Contains("could not be made"));

        game.Host.Tap("SkipButton");
        game.MadeAhead(Order(9, DifficultyBand.Expert, 1));
        game.Host.Step();
        Assert.Equal(81, game.Board!.GameData.Length);
    }

    private sealed class FailingMaker(BoardOrder broken) : FakeBoardMaker
    {
        /// <summary>
        /// Only the broken order throws, so number 1 of the same side and band still comes after
        /// the skip.
        /// </summary>
        public override MadeBoard Make(BoardOrder order, CancellationToken cancel) =>
            order == broken ? throw new InvalidOperationException("no board") : base.Make(order, cancel);
    }
}
