/*
 * Builds the classic and time-trial size pages from one shared layout: a header, then a button for
 * each side from 5 to 9 with a count label on it. Each public method passes its own caption,
 * starting text and click actions to Build, which fills the counts array it was given. The caller
 * then copies those labels into StartControl's fields, so the copy has to follow the call.
 */
using Zentorique.FrontEnd;
using Zentorique.Levels;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The two board-size pages: classic play's (solved counts) and the time trial's (records per size).</summary>
internal static class SizePages
{
    public static GameObject BuildClassic(World world, StartControl c)
    {
        var counts = new Text[5];
        var page = Build(world, c, "SelectSizeUI", "Classic", c.ShowStartUI, "0/" + LevelLines.LevelsPerPack, 64, counts,
            side => [c.PlayClickSound, () => c.SelectSize(side)]);
        (c.Count5x5, c.Count6x6, c.Count7x7, c.Count8x8, c.Count9x9) = (counts[0], counts[1], counts[2], counts[3], counts[4]);
        UiKit.Label(world, page.Middle, "SizeHint", new UiRect(0, 1500, 1080, 60), "Levels solved of each pack", 36, Palette.MenuInk);
        return page.Root;
    }

    public static GameObject BuildTimeTrial(World world, StartControl c)
    {
        var counts = new Text[5];
        var page = Build(world, c, "SelectTimeTrailDomainUI", "Time Trial", c.ShowStartUI, TimeTrailPages.NoRecordText, 44, counts,
            side => [() => c.SelectDimension(side)]);
        (c.TimeTrailCount1, c.TimeTrailCount2, c.TimeTrailCount3, c.TimeTrailCount4, c.TimeTrailCount5) =
            (counts[0], counts[1], counts[2], counts[3], counts[4]);
        UiKit.Label(world, page.Middle, "TimeTrialSizeHint", new UiRect(0, 1500, 1080, 60),
            "Your best run of each size, and its lengths with a record", 36, Palette.MenuInk);
        return page.Root;
    }

    private static UiScreen Build(World world, StartControl c, string name, string caption, Action back, string zero, float countFont,
        Text[] counts, Func<int, Action[]> onSize)
    {
        var page = UiKit.Screen(world, name);
        StartScene.Header(world, page, caption, back, c);
        var focus = KeyboardFocus.On(world, page.Root, page.Middle);
        // The side is passed to onSize as an argument, so each row's click lambda captures its own
        // value; a lambda capturing this loop variable directly would see its final value, 10.
        // Rows start 220 apart from y 380, so size 9 spans 1260 to 1440 and clears the hint at
        // 1500.
        for (int side = 5; side <= 9; side++)
        {
            var row = UiKit.Button(world, page.Middle, $"{name}.Size{side}", new UiRect(140, 380 + (side - 5) * 220, 800, 180), "",
                BoardTints.Of(side), onClick: onSize(side));
            UiKit.Label(world, row.gameObject, $"{name}.Size{side}Caption", new UiRect(60, 0, 300, 180), side + "x" + side, 80,
                Palette.MenuInk, TextAlign.Left);
            // Index 0 is side 5 and index 4 is side 9, the order in which both callers unpack the
            // array.
            counts[side - 5] = UiKit.Label(world, row.gameObject, $"{name}.Count{side}", new UiRect(360, 0, 380, 180), zero, countFont,
                Palette.MenuInk, TextAlign.Right);
            focus.Row(row);
        }
        page.Root.SetActive(false);
        return page;
    }
}
