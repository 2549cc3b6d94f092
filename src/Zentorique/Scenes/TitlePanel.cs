using Zentorique.FrontEnd;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The menu's title panel: the name, and the ways into classic play, the time trial and the settings.</summary>
internal static class TitlePanel
{
    /// <summary>The canvas band the title's buttons share, however many there are.</summary>
    private const float ButtonsTop = 780, ButtonsBottom = 1800, ButtonGap = 40, TallestButton = 170;

    public static GameObject Build(World world, StartControl c)
    {
        var panel = UiKit.Screen(world, "StartUI");
        var m = panel.Middle;
        UiKit.Label(world, m, "TitleText", new UiRect(0, 400, 1080, 200), "Zentorique", 150, Palette.MenuInk);
        UiKit.Label(world, m, "SubtitleText", new UiRect(0, 600, 1080, 80), "Join every pair. Fill every cell.", 48, Palette.MenuInk);
        var focus = KeyboardFocus.On(world, panel.Root, m);
        Stack(world, m, focus,
        [
            ("PlayButton", "Play", Palette.Accent, [c.PlayClickSound, c.ShowSelectSizeUI]),
            ("TimeTrialButton", "Time Trial", null, [c.PlayClickSound, c.ShowSelectTimeTrailDomainUI]),
            ("SettingsButton", "Settings", null, [c.PlayClickSound, c.ShowSettings]),
        ]);
        return panel.Root;
    }

    /// <summary>The buttons one under another, the first (the main way in) a little taller than the rest, all sharing the band evenly.</summary>
    private static void Stack(World world, GameObject middle, KeyboardFocus focus, (string Name, string Caption, Color? Color, Action[] OnClick)[] buttons)
    {
        int n = buttons.Length;
        const float others = 0.88f;
        float height = MathF.Min(TallestButton, (ButtonsBottom - ButtonsTop - ButtonGap * (n - 1)) / (1 + others * (n - 1)));
        float y = ButtonsTop;
        for (int i = 0; i < n; i++)
        {
            var (name, caption, color, onClick) = buttons[i];
            float h = i == 0 ? height : height * others;
            var button = UiKit.Button(world, middle, name, new UiRect(240, y, 600, h), caption, color, h * 0.41f,
                onClick: onClick);
            focus.Row(button);
            y += h + ButtonGap;
        }
    }
}
