/*
 * Builds the daily page once and leaves it hidden: board buttons for the plan's slots, a streak
 * line and a calendar six days wide. Texts that depend on the day start empty and are stored in a
 * DailyPageView by slot or day index, and StartControl receives that view at the end. Taps go back
 * to StartControl with the same index, so the order of building, the view's arrays and the plan
 * must agree. Rows join the keyboard focus from top to bottom as they are built.
 */
using Zentorique.FrontEnd;
using Zentorique.Modes;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The daily page: the shown day's three boards with their results, the streak, and a calendar of
/// the last 30 days ("DailyDay0" the oldest .. "DailyDay29" today), each tap showing that day.
/// </summary>
internal static class DailyPage
{
    private const int Columns = 6;
    /// <summary>
    /// Six cells and five gaps take 930 units, which leaves 75 on both sides of the 1080-wide page.
    /// Thirty days make five rows ending at 1652, just above the colour key at 1682.
    /// </summary>
    private const float Cell = 140, Gap = 18, Left = 75, Top = 880;

    public static GameObject Build(World world, StartControl c)
    {
        var page = UiKit.Screen(world, "SelectDailyUI");
        var view = new DailyPageView
        {
            Caption = StartScene.Header(world, page, "Daily", c.ShowStartUI, c),
            OnTheDay = StartScene.StarColor,
            Later = StartScene.CheckColor,
        };
        view.Streak = UiKit.Label(world, page.Top, "DailyStreakText", new UiRect(60, 200, 960, 60), "", 44, Palette.MenuInk);
        var focus = KeyboardFocus.On(world, page.Root, page.Middle);

        for (int slot = 0; slot < DailyPlan.Slots.Count; slot++)
        {
            // A for loop's variable is shared by all its lambdas, so without this copy each button
            // would pass the value left after the loop.
            int chosen = slot;
            var (side, band, name) = DailyPlan.Slots[slot];
            var button = UiKit.Button(world, page.Middle, "DailyBoard" + slot, new UiRect(140, 290 + slot * 170, 800, 150), "",
                BoardTints.Of(7 + slot), onClick: [c.PlayClickSound, () => c.PlayDaily(chosen)]);
            button.tooltip = $"Play the {name.ToLowerInvariant()} board, {side}x{side} {band}";
            UiKit.Label(world, button.gameObject, $"DailyBoard{slot}Caption", new UiRect(40, 0, 360, 150), $"{name} {side}x{side}", 56,
                Palette.MenuInk, TextAlign.Left);
            view.Results[slot] = UiKit.Label(world, button.gameObject, $"DailyBoard{slot}Result", new UiRect(400, 0, 360, 150), "", 40,
                Palette.MenuInk, TextAlign.Right);
            focus.Row(button);
        }

        UiKit.Label(world, page.Middle, "DailyCalendarCaption", new UiRect(0, 815, 1080, 50), "The last 30 days", 38, Palette.MenuInk);
        // Behind the days, so it shows as a border round the one shown above.
        view.Selection = UiKit.Panel(world, page.Middle, "DailyDayShown", null, Palette.Accent, 36);
        // Purely a mark: as a raycast target it could take taps that fall in the gap round the
        // shown day.
        view.Selection.GetComponent<Image>()!.raycastTarget = false;
        var row = new List<Button>();
        for (int i = 0; i < DailyPlan.CalendarDays; i++)
        {
            int place = i;
            // Day 8 falls in column 2 of row 1: x = 75 + 2 * 158 = 391, y = 880 + 158 = 1038.
            float x = Left + i % Columns * (Cell + Gap), y = Top + i / Columns * (Cell + Gap);
            var day = UiKit.Button(world, page.Middle, "DailyDay" + i, new UiRect(x, y, Cell, Cell), "", Palette.Card,
                onClick: [c.PlayClickSound, () => c.ShowDailyDay(place)]);
            view.Days[i] = day;
            view.DayNumbers[i] = UiKit.Label(world, day.gameObject, $"DailyDay{i}Number", new UiRect(0, 8, Cell, 76), "", 50);
            view.DayCounts[i] = UiKit.Label(world, day.gameObject, $"DailyDay{i}Count", new UiRect(0, 84, Cell, 46), "", 30);
            row.Add(day);
            // Only full rows are registered, so the number of days has to stay a multiple of six
            // for the last ones to be reached by keyboard. The spread copies the list before it is
            // cleared for the next row.
            if (row.Count == Columns)
            {
                focus.Row([.. row]);
                row.Clear();
            }
        }
        // The key repeats the colours given to the view as OnTheDay and Later; change them in both
        // places together.
        UiKit.Panel(world, page.Middle, "DailyOnTimeKey", new UiRect(140, 1690, 40, 40), StartScene.StarColor, 10);
        UiKit.Label(world, page.Middle, "DailyOnTimeKeyText", new UiRect(190, 1682, 300, 56), "on the day", 34, Palette.MenuInk, TextAlign.Left);
        UiKit.Panel(world, page.Middle, "DailyLateKey", new UiRect(560, 1690, 40, 40), StartScene.CheckColor, 10);
        UiKit.Label(world, page.Middle, "DailyLateKeyText", new UiRect(610, 1682, 300, 56), "later", 34, Palette.MenuInk, TextAlign.Left);

        c.DailyPage = view;
        page.Root.SetActive(false);
        return page.Root;
    }
}
