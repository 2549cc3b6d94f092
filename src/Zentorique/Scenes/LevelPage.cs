/*
 * Builds the level-choice page a single time and leaves it hidden. The buttons carry only their
 * place on the page, counted from 0, and pass it to the StartControl when clicked, so the same
 * widgets can serve whichever page of levels is current. The captions and the count written here
 * are starting values, and the header, count and arrow widgets that have to change later are
 * stored on the StartControl.
 */
using Zentorique.FrontEnd;
using Zentorique.Levels;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The level page: 30 level buttons ("Image (i)" with their "Text"+i), the caption, the count and the page arrows.</summary>
internal static class LevelPage
{
    private const int Columns = 5;
    private const float Cell = 170, Gap = 30, Left = 55, Top = 330;

    public static GameObject Build(World world, StartControl c)
    {
        var page = UiKit.Screen(world, "SelectLevelUI");
        c.DimensionText = StartScene.Header(world, page, "5x5", c.ShowSelectSizeUI, c);
        c.CountLevel = UiKit.Label(world, page.Top, "CountLevel", new UiRect(260, 190, 560, 60), "(0/" + LevelLines.LevelsPerPack + ")", 44, Palette.MenuInk);

        var focus = KeyboardFocus.On(world, page.Root, page.Middle);
        var row = new List<Button>();
        for (int i = 0; i < StartControl.LevelsPerPage; i++)
        {
            // The click handler needs its own copy, because a for loop has one shared variable:
            // capturing i would make each button pass the value i has after the loop.
            int place = i;
            // Places run left to right, then down. Place 7 is column 2, row 1, so x = 55 + 2 * 200
            // = 455 and y = 330 + 200 = 530.
            float x = Left + i % Columns * (Cell + Gap), y = Top + i / Columns * (Cell + Gap);
            var picture = UiKit.Picture(world, page.Middle, "Image (" + i + ")", new UiRect(x, y, Cell, Cell), c.Pack5x5);
            var button = picture.gameObject.AddComponent<Button>();
            button.onClick.Add(() => c.StartLevel(place));
            UiKit.Label(world, picture.gameObject, "Text" + i, new UiRect(0, 0, Cell, Cell), (i + 1).ToString(), 64, Palette.MenuInk);
            row.Add(button);
            // Only a full row is handed to the keyboard focus, so LevelsPerPage must stay a
            // multiple of Columns or the last buttons would get no row. The spread passes a copy,
            // which the Clear below cannot empty.
            if (row.Count == Columns)
            {
                focus.Row([.. row]);
                row.Clear();
            }
        }

        var b = page.Bottom;
        var left = UiKit.Button(world, b, "LevelLeft", new UiRect(60, 1550, 220, 130), "<", fontSize: 80, onClick: [c.LevelLeftClick]);
        var right = UiKit.Button(world, b, "LevelRight", new UiRect(800, 1550, 220, 130), ">", fontSize: 80, onClick: [c.LevelRightClick]);
        left.tooltip = "Previous 30 levels";
        right.tooltip = "Next 30 levels";
        c.LevelLeft = left.gameObject;
        c.LevelRight = right.gameObject;
        UiKit.Panel(world, b, "StarKey", new UiRect(320, 1570, 40, 40), StartScene.StarColor, 10);
        UiKit.Label(world, b, "StarKeyText", new UiRect(370, 1565, 400, 50), "perfect", 36, Palette.MenuInk, TextAlign.Left);
        UiKit.Panel(world, b, "CheckKey", new UiRect(320, 1625, 40, 40), StartScene.CheckColor, 10);
        UiKit.Label(world, b, "CheckKeyText", new UiRect(370, 1620, 400, 50), "solved", 36, Palette.MenuInk, TextAlign.Left);
        focus.Row(left, right);

        page.Root.SetActive(false);
        return page.Root;
    }
}
