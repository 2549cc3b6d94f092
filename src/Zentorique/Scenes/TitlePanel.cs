using Zentorique.FrontEnd;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>
/// The menu's title panel: the name, and one column of buttons: the ways into classic play, the
/// time trial, daily and endless play, the settings, the rules and out. The column is spaced to take a few more buttons.
/// </summary>
internal static class TitlePanel
{
    private const float ColumnTop = 600, ButtonHeight = 130, Gap = 28;

    public static GameObject Build(World world, StartControl c)
    {
        var panel = UiKit.Screen(world, "StartUI");
        var m = panel.Middle;
        UiKit.Label(world, m, "TitleText", new UiRect(0, 260, 1080, 200), "Zentorique", 150, Palette.MenuInk);
        UiKit.Label(world, m, "SubtitleText", new UiRect(0, 460, 1080, 80), "Join every pair. Fill every cell.", 48, Palette.MenuInk);
        var focus = KeyboardFocus.On(world, panel.Root, m);
        Button[] column =
        [
            UiKit.Button(world, m, "PlayButton", Place(0), "Play", Palette.Accent, 72, onClick: [c.PlayClickSound, c.ShowSelectSizeUI]),
            UiKit.Button(world, m, "TimeTrialButton", Place(1), "Time Trial", fontSize: 60,
                onClick: [c.PlayClickSound, c.ShowSelectTimeTrailDomainUI]),
            UiKit.Button(world, m, "DailyButton", Place(2), "Daily", fontSize: 60, onClick: [c.PlayClickSound, c.ShowDailyUI]),
            UiKit.Button(world, m, "EndlessButton", Place(3), "Endless", fontSize: 60, onClick: [c.PlayClickSound, c.ShowEndlessUI]),
            UiKit.Button(world, m, "SettingsButton", Place(4), "Settings", fontSize: 60, onClick: [c.PlayClickSound, c.ShowSettings]),
            UiKit.Button(world, m, "HowToPlayButton", Place(5), "How to play", fontSize: 60, onClick: [c.PlayClickSound, c.ShowHowToPlay]),
            UiKit.Button(world, m, "QuitButton", Place(6), "Quit", Key.Escape, "Quit (Esc)", fontSize: 60,
                onClick: [c.PlayClickSound, c.AskQuit]),
        ];
        foreach (var button in column)
            focus.Row(button);
        return panel.Root;
    }

    /// <summary>The place of the n-th button of the column.</summary>
    private static UiRect Place(int n) => new(240, ColumnTop + n * (ButtonHeight + Gap), 600, ButtonHeight);
}
