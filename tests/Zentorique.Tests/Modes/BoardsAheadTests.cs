using Zentorique.Modes;
using Zentorique.PackSolver.Boards;

namespace Zentorique.Tests.Modes;

/// <summary>The makers behind the frame: a board waited for is never stuck behind a long one, and closing never waits on a maker.</summary>
public sealed class BoardsAheadTests
{
    private static readonly BoardOrder Long = new(15, DifficultyBand.Expert, 1), Longer = new(15, DifficultyBand.Expert, 3),
        Wanted = new(7, DifficultyBand.Relaxed, 2);

    [Fact]
    public void A_board_waited_for_is_made_while_a_long_one_made_ahead_is_under_way()
    {
        using var gate = new ManualResetEventSlim();
        using var ahead = new BoardsAhead(new SlowFor([Long, Longer], gate));
        // More long boards ahead than there are threads for them.
        ahead.Want(Long);
        ahead.Want(Longer);
        Thread.Sleep(50);

        Assert.NotNull(ahead.WaitFor(Wanted, TimeSpan.FromSeconds(20)));
        Assert.Null(ahead.Ready(Long));
        gate.Set();
    }

    [Fact]
    public async Task Closing_does_not_wait_for_a_maker_that_ignores_the_cancel()
    {
        using var gate = new ManualResetEventSlim();
        var ahead = new BoardsAhead(new SlowFor([Long], gate, ignoresCancel: true));
        ahead.Want(Long, first: true);
        Thread.Sleep(50);

        // A hang is the fault here, so it fails the test instead of stalling the run.
        await Task.Run(ahead.Dispose).WaitAsync(TimeSpan.FromSeconds(20));
        gate.Set();
    }

    private sealed class SlowFor(BoardOrder[] slow, ManualResetEventSlim gate, bool ignoresCancel = false) : FakeBoardMaker
    {
        public override MadeBoard Make(BoardOrder order, CancellationToken cancel)
        {
            if (slow.Contains(order))
            {
                if (ignoresCancel)
                    gate.Wait(TimeSpan.FromSeconds(60));
                else
                    gate.Wait(cancel);
            }
            return base.Make(order, cancel);
        }
    }
}
