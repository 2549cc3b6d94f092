/*
 * Drives the pages for daily and endless boards and starts play from either. The shown day, side
 * and band are kept on ModeBoards, so a choosing method stores its value there and calls its Show
 * method, which redraws the whole page. The Show methods also ask for the boards the player may
 * start next. The Play methods ask for the chosen board, set Playing and only then load the mode
 * scene; on the way back ReopenModePage uses ReturnTo to pick the page.
 */
using System.Globalization;
using Zentorique.Modes;
using Zentorique.PackSolver.Boards;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.FrontEnd;

// The daily and endless pages: what they show is read from the record book each time they open.
internal sealed partial class StartControl
{
    public GameObject SelectDailyUI = null!, SelectEndlessUI = null!;
    public DailyPageView DailyPage = null!;
    public EndlessPageView EndlessPage = null!;

    /// <summary>
    /// Fails loudly, because these pages cannot work without the mode boards. ReopenModePage checks
    /// the control itself instead, so the menu can still open on its title panel.
    /// </summary>
    private static ModeBoards Boards => ModeBoards.control ?? throw new InvalidOperationException("The mode boards are missing.");

    private static readonly Color Chosen = Palette.Accent;

    public void ShowDailyUI()
    {
        ShowPage(SelectDailyUI);
        var boards = Boards;
        var today = boards.Today;
        // A remembered day is kept only while the calendar still shows it. With 30 places, a day
        // 29 days back passes, while one 30 days back or in the future falls back to today.
        var day = boards.ShownDay is { } shown && shown <= today && shown > today.AddDays(-DailyPlan.CalendarDays) ? shown : today;
        boards.ShownDay = day;
        boards.WantDay(day);

        var records = ModeBoards.Daily;
        int streak = records.Streak(today);
        DailyPage.Streak.text = (day == today ? "Today" : day.ToString("ddd d MMM", CultureInfo.InvariantCulture))
            + "    Streak: " + streak + (streak == 1 ? " day" : " days");
        // A slot's index picks both its text and its board, but the record is looked up by day and
        // side. No record means the board is not solved.
        for (int slot = 0; slot < DailyPlan.Slots.Count; slot++)
            DailyPage.Results[slot].text = records.Of(day, DailyPlan.Slots[slot].Side) is { } result
                ? result.Moves + " moves  " + ModeControl.TimeText(result.Seconds)
                : "not solved";

        var onTheDay = records.SolvedOnTheDay();
        for (int i = 0; i < DailyPlan.CalendarDays; i++)
        {
            var date = CalendarDate(today, i);
            int solved = records.SolvedCount(date);
            DailyPage.DayNumbers[i].text = date.Day.ToString(CultureInfo.InvariantCulture);
            DailyPage.DayCounts[i].text = solved + "/" + DailyPlan.Slots.Count;
            // A day solved on the day wins over one solved later, and a day with nothing solved
            // keeps the plain card. The ink below follows the same count, so the dark or light
            // text has to suit the fill chosen here.
            var fill = onTheDay.Contains(date) ? DailyPage.OnTheDay : solved > 0 ? DailyPage.Later : Palette.Card;
            DailyPage.Days[i].gameObject.GetComponent<Image>()!.color = fill;
            // The selection frame stands 12 units out on each side, so a cell at x 50 with width
            // 100 gets a frame at x 38 with width 124.
            if (date == day && DailyPage.Days[i].gameObject.localRect is { } place)
                DailyPage.Selection.localRect = new UiRect(place.X - 12, place.Y - 12, place.W + 24, place.H + 24);
            var ink = solved == 0 ? Palette.Text : Palette.MenuInk;
            DailyPage.DayNumbers[i].color = ink;
            DailyPage.DayCounts[i].color = ink;
            DailyPage.Days[i].tooltip = date.ToString("d MMM yyyy", CultureInfo.InvariantCulture) + ": " + solved + " of 3 solved";
        }
    }

    /// <summary>Calendar place 0 is 29 days ago, place 29 today.</summary>
    public static DateOnly CalendarDate(DateOnly today, int place) => today.AddDays(place - (DailyPlan.CalendarDays - 1));

    /// <summary>Shows the boards of calendar place <paramref name="place"/>; a missed day can still be played.</summary>
    public void ShowDailyDay(int place)
    {
        // The place is turned into a date again from the current day, by the same formula that
        // labelled the calendar cells.
        Boards.ShownDay = CalendarDate(Boards.Today, place);
        ShowDailyUI();
    }

    public void PlayDaily(int slot)
    {
        var boards = Boards;
        var play = new DailyPlay(boards.ShownDay ?? boards.Today, slot);
        // The order and Playing are set before the scene loads, so both are in place when the mode
        // scene starts.
        boards.Ahead.Want(play.Order, first: true);
        boards.Playing = play;
        World.LoadScene(ModeControl.SceneName);
    }

    public void ShowEndlessUI()
    {
        ShowPage(SelectEndlessUI);
        var boards = Boards;
        // Button i stands for side i + MinSide, and the band buttons follow the order of the
        // enum's values. The view's arrays must be filled in those orders, or the wrong button is
        // marked.
        for (int i = 0; i < EndlessPage.Sides.Length; i++)
            Mark(EndlessPage.Sides[i], i + BoardOrder.MinSide == boards.EndlessSide);
        var bands = Enum.GetValues<DifficultyBand>();
        for (int i = 0; i < bands.Length; i++)
            Mark(EndlessPage.Bands[i], bands[i] == boards.EndlessBand);
        var (side, band) = (boards.EndlessSide, boards.EndlessBand);
        EndlessPage.Solved.text = $"Solved at {side}x{side} {band}: {ModeBoards.Endless.Solved(side, band)}";
        // Made while the player looks at the page, so Play finds it ready.
        boards.Ahead.Want(EndlessRecords.Order(side, band, ModeBoards.Endless.NextNumber(side, band)));
    }

    private static void Mark(Button button, bool chosen) =>
        button.gameObject.GetComponent<Image>()!.color = chosen ? Chosen : Palette.Button;

    public void ChooseEndlessSide(int side)
    {
        // A side out of range becomes the nearest allowed one, so one of the side buttons is
        // marked.
        Boards.EndlessSide = Math.Clamp(side, BoardOrder.MinSide, BoardOrder.MaxSide);
        ShowEndlessUI();
    }

    public void ChooseEndlessBand(DifficultyBand band)
    {
        Boards.EndlessBand = band;
        ShowEndlessUI();
    }

    public void PlayEndless()
    {
        var boards = Boards;
        var (side, band) = (boards.EndlessSide, boards.EndlessBand);
        // The page only looked at NextNumber to prepare a board; the number to play is taken here
        // with Deal.
        var play = new EndlessPlay(side, band, ModeBoards.Endless.Deal(side, band));
        boards.Ahead.Want(play.Order, first: true);
        boards.Playing = play;
        World.LoadScene(ModeControl.SceneName);
    }

    /// <summary>Back from a mode board: the page it came from.</summary>
    private bool ReopenModePage()
    {
        // Matches only when the mode boards exist and a return page is set; otherwise Start goes
        // on to the title panel.
        if (ModeBoards.control is not { ReturnTo: { } page } boards)
            return false;
        // Cleared once used, so a later start of the menu does not open this page again.
        boards.ReturnTo = null;
        if (page == ModePage.Daily)
            ShowDailyUI();
        else
            ShowEndlessUI();
        return true;
    }
}
