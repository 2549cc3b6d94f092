using Zentorique.Core;

namespace Zentorique.Modes;

// A solved board: a daily one keeps its moves and time and shows them; an endless one counts and
// the next board, made meanwhile, follows at once.
internal sealed partial class ModeControl
{
    public override void checkLevelCompleted()
    {
        bool solved = ShowLinesAndCheckSolved();
        Movestext.text = CountText.Of(Moves);
        if (!solved || _play == null)
            return;

        isStop = true;
        if (_play is DailyPlay daily)
            KeepDaily(daily);
        else if (_play is EndlessPlay endless)
        {
            ModeBoards.Endless.CountSolved(endless.Side, endless.Band);
            DealNext(endless);
        }
    }

    private void KeepDaily(DailyPlay daily)
    {
        var today = Boards.Today;
        float seconds = Seconds;
        var kept = ModeBoards.Daily.Keep(daily.Date, daily.Order.Side, new DailyResult(today, Moves, seconds));
        DailySolvedMovestext.text = CountText.Of(Moves);
        DailySolvedTimetext.text = TimeText(seconds);
        DailySolvedNotetext.text = kept.OnTheDay(daily.Date)
            ? "It counts for your streak."
            : "Solved after its day: it does not mend a streak.";
        DailyNextButton.SetActive(NextUnsolved(daily) != null);
        Msg_DailySolved.Open();
    }

    private static int? NextUnsolved(DailyPlay daily)
    {
        var records = ModeBoards.Daily;
        for (int step = 1; step < DailyPlan.Slots.Count; step++)
        {
            int slot = (daily.Slot + step) % DailyPlan.Slots.Count;
            if (records.Of(daily.Date, DailyPlan.Slots[slot].Side) == null)
                return slot;
        }
        return null;
    }

    /// <summary>The day's next board not solved yet.</summary>
    public void NextDaily()
    {
        if (_play is DailyPlay daily && NextUnsolved(daily) is { } slot)
        {
            Boards.Playing = daily with { Slot = slot };
            World.LoadScene(SceneName);
        }
    }

    /// <summary>Leaves this endless board unsolved for the next one; it never comes back.</summary>
    public void Skip()
    {
        if (_play is EndlessPlay endless)
            DealNext(endless);
    }

    private void DealNext(EndlessPlay endless)
    {
        ulong number = ModeBoards.Endless.Deal(endless.Side, endless.Band);
        Boards.Playing = new EndlessPlay(endless.Side, endless.Band, number);
        World.LoadScene(SceneName);
    }
}
