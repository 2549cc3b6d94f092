/*
 * Builds the endless page once and leaves it hidden: a grid of sides, a row of difficulty bands, a
 * solved count and the play button. Choosing a side or band only tells StartControl, and
 * PlayEndless takes no arguments, so the choice is kept outside this page. The buttons and the
 * empty count label are stored in an EndlessPageView, which StartControl receives last, when it is
 * filled.
 */
using Zentorique.FrontEnd;
using Zentorique.Modes;
using Zentorique.PackSolver.Boards;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The endless page: a side ("EndlessSize5" .. "EndlessSize15"), a band ("EndlessBandRelaxed" ..),
/// the boards solved at that choice, and "EndlessPlayButton".
/// </summary>
internal static class EndlessPage
{
    public static GameObject Build(World world, StartControl c)
    {
        var page = UiKit.Screen(world, "SelectEndlessUI");
        StartScene.Header(world, page, "Endless", c.ShowStartUI, c);
        var view = new EndlessPageView();
        var focus = KeyboardFocus.On(world, page.Root, page.Middle);

        UiKit.Label(world, page.Middle, "EndlessSizeCaption", new UiRect(0, 300, 1080, 60), "Board size", 40, Palette.MenuInk);
        var row = new List<Button>();
        for (int side = BoardOrder.MinSide; side <= BoardOrder.MaxSide; side++)
        {
            // Side 12 has place 7, the second button of the second row: x = 45 + 170 = 215, y =
            // 380 + 170 = 550. The view holds it under place, not under side.
            int chosen = side, place = side - BoardOrder.MinSide;
            // Six on the first row, five on the second.
            float x = 45 + place % 6 * 170, y = 380 + place / 6 * 170;
            var button = UiKit.Button(world, page.Middle, "EndlessSize" + side, new UiRect(x, y, 150, 150), side + "x" + side,
                fontSize: 44, onClick: [c.PlayClickSound, () => c.ChooseEndlessSide(chosen)]);
            view.Sides[place] = button;
            row.Add(button);
            // The second test closes the short last row; without it sides 11 to 15 would never
            // join the keyboard focus.
            if (row.Count == 6 || side == BoardOrder.MaxSide)
            {
                focus.Row([.. row]);
                row.Clear();
            }
        }

        UiKit.Label(world, page.Middle, "EndlessBandCaption", new UiRect(0, 760, 1080, 60), "Difficulty", 40, Palette.MenuInk);
        var bands = Enum.GetValues<DifficultyBand>();
        for (int i = 0; i < bands.Length; i++)
        {
            // Declared inside the loop, so each lambda keeps its own band. Buttons stand 252
            // apart: four end at 1035, and a fifth would start at 1053 and run off the 1080-wide
            // page.
            var band = bands[i];
            var button = UiKit.Button(world, page.Middle, "EndlessBand" + band, new UiRect(45 + i * 252, 840, 234, 150), band.ToString(),
                fontSize: 44, onClick: [c.PlayClickSound, () => c.ChooseEndlessBand(band)]);
            view.Bands[i] = button;
        }
        // Registered after the loop because the view's array itself is passed, and it must be
        // filled by then.
        focus.Row(view.Bands);

        view.Solved = UiKit.Label(world, page.Middle, "EndlessSolvedText", new UiRect(0, 1060, 1080, 70), "", 48, Palette.MenuInk);
        var play = UiKit.Button(world, page.Middle, "EndlessPlayButton", new UiRect(240, 1180, 600, 170), "Play", Palette.Accent, 72,
            onClick: [c.PlayClickSound, c.PlayEndless]);
        focus.Row(play);
        UiKit.Label(world, page.Middle, "EndlessHint", new UiRect(0, 1400, 1080, 60),
            "A new board every time, each with one solution.", 36, Palette.MenuInk);

        c.EndlessPage = view;
        page.Root.SetActive(false);
        return page.Root;
    }
}
