/*
 * Builds the time trial's page of run lengths, hidden until its returned root is activated. One
 * loop makes the five tiles, and each tile starts a run of its own number of minutes through the
 * StartControl. The record labels are gathered in an array during the loop and then handed to the
 * StartControl's separate fields, so the records can be filled in later.
 */
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The time trial's minutes page: the size caption and five tiles "Image (1)".."Image (5)", each a run of that length with its record.</summary>
internal static class MinutesPage
{
    public static GameObject Build(World world, StartControl c)
    {
        var page = UiKit.Screen(world, "SelectTimeTrailMinutesUI");
        c.TimeDimensionText = StartScene.Header(world, page, "", c.ShowSelectTimeTrailDomainUI, c);
        var focus = KeyboardFocus.On(world, page.Root, page.Middle);
        var records = new Text[5];
        for (int m = 1; m <= 5; m++)
        {
            // A copy for the click handler; capturing m itself would start a 6 minute run from
            // each tile, the value that ends the loop.
            int minutes = m;
            // Tiles are 180 high at steps of 210, which leaves gaps of 30. The fifth runs from
            // 1170 to 1350, just above the hint line at 1390.
            var tile = UiKit.Picture(world, page.Middle, "Image (" + m + ")", new UiRect(140, 330 + (m - 1) * 210, 800, 180), c.Background5x5);
            var button = tile.gameObject.AddComponent<Button>();
            button.onClick.Add(() => c.StartTimeTrail(minutes));
            button.tooltip = $"Start a {m} minute run";
            UiKit.Label(world, tile.gameObject, $"Minutes{m}Caption", new UiRect(60, 0, 400, 180), m + " min", 72, Palette.MenuInk, TextAlign.Left);
            UiKit.Label(world, tile.gameObject, $"Minutes{m}Best", new UiRect(420, 30, 200, 60), "best", 36, Palette.MenuInk, TextAlign.Right);
            // Minutes count from 1 and the array from 0, so the 1 minute record is records[0].
            records[m - 1] = UiKit.Label(world, tile.gameObject, $"TimeTrail{m}MinCount", new UiRect(640, 0, 100, 180), "0", 72,
                Palette.MenuInk, TextAlign.Right);
            focus.Row(button);
        }
        (c.TimeTrail1MinCount, c.TimeTrail2MinCount, c.TimeTrail3MinCount, c.TimeTrail4MinCount, c.TimeTrail5MinCount) =
            (records[0], records[1], records[2], records[3], records[4]);
        UiKit.Label(world, page.Middle, "MinutesHint", new UiRect(0, 1390, 1080, 70), "Solve as many levels as you can before the clock runs out.",
            36, Palette.MenuInk);
        page.Root.SetActive(false);
        return page.Root;
    }
}
