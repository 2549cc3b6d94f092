using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The menu's title panel: the name, and one column of buttons: the ways into classic play, the
/// time trial, daily and endless play, the settings, the rules and out, sharing their band evenly
/// however many there are.
/// </summary>
internal static class TitlePanel
{
    /// <summary>The canvas band the title's buttons share, however many there are.</summary>
    private const float ButtonsTop = 600, ButtonsBottom = 1800, ButtonGap = 28, TallestButton = 170;

    public static GameObject Build(World world, StartControl c)
    {
        var panel = UiKit.Screen(world, "StartUI");
        var m = panel.Middle;
        UiKit.Label(world, m, "TitleText", new UiRect(0, 260, 1080, 200), "Zentorique", 150, Palette.MenuInk);
        UiKit.Label(world, m, "SubtitleText", new UiRect(0, 460, 1080, 80), "Join every pair. Fill every cell.", 48, Palette.MenuInk);
        var focus = KeyboardFocus.On(world, panel.Root, m);
        Stack(world, m, focus,
        [
            new("PlayButton", "Play", [c.PlayClickSound, c.ShowSelectSizeUI], Palette.Accent),
            new("TimeTrialButton", "Time Trial", [c.PlayClickSound, c.ShowSelectTimeTrailDomainUI]),
            new("DailyButton", "Daily", [c.PlayClickSound, c.ShowDailyUI]),
            new("EndlessButton", "Endless", [c.PlayClickSound, c.ShowEndlessUI]),
            new("SettingsButton", "Settings", [c.PlayClickSound, c.ShowSettings]),
            new("HowToPlayButton", "How to play", [c.PlayClickSound, c.ShowHowToPlay]),
            new("QuitButton", "Quit", [c.PlayClickSound, c.AskQuit], Shortcut: (Key.Escape, "Quit (Esc)")),
        ]);
        return panel.Root;
    }

    private readonly record struct TitleButton(string Name, string Caption, Action[] OnClick, Color? Color = null,
        (Key Key, string Tooltip)? Shortcut = null);

    /// <summary>The buttons one under another, the first (the main way in) a little taller than the rest, all sharing the band evenly.</summary>
    private static void Stack(World world, GameObject middle, KeyboardFocus focus, TitleButton[] buttons)
    {
        int n = buttons.Length;
        const float others = 0.88f;
        float height = MathF.Min(TallestButton, (ButtonsBottom - ButtonsTop - ButtonGap * (n - 1)) / (1 + others * (n - 1)));
        float y = ButtonsTop;
        for (int i = 0; i < n; i++)
        {
            var b = buttons[i];
            float h = i == 0 ? height : height * others;
            var place = new UiRect(240, y, 600, h);
            var button = b.Shortcut is { } key
                ? UiKit.Button(world, middle, b.Name, place, b.Caption, key.Key, key.Tooltip, b.Color, h * 0.41f, onClick: b.OnClick)
                : UiKit.Button(world, middle, b.Name, place, b.Caption, b.Color, h * 0.41f, onClick: b.OnClick);
            focus.Row(button);
            // The first (Play) is drawn in the accent colour as the way in: Enter takes it.
            if (i == 0)
                focus.EnterPresses(button);
            y += h + ButtonGap;
        }
    }
}
