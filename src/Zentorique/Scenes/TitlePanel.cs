using Zentorique.FrontEnd;
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>The menu's title panel: the name, and the ways into classic play, the time trial, daily and endless play and the settings.</summary>
internal static class TitlePanel
{
    public static GameObject Build(World world, StartControl c)
    {
        var panel = UiKit.Screen(world, "StartUI");
        var m = panel.Middle;
        UiKit.Label(world, m, "TitleText", new UiRect(0, 400, 1080, 200), "Zentorique", 150, Palette.MenuInk);
        UiKit.Label(world, m, "SubtitleText", new UiRect(0, 600, 1080, 80), "Join every pair. Fill every cell.", 48, Palette.MenuInk);
        var focus = KeyboardFocus.On(world, panel.Root, m);
        var play = UiKit.Button(world, m, "PlayButton", new UiRect(240, 820, 600, 170), "Play", Palette.Accent, 72,
            onClick: [c.PlayClickSound, c.ShowSelectSizeUI]);
        var trial = UiKit.Button(world, m, "TimeTrialButton", new UiRect(240, 1040, 600, 150), "Time Trial", fontSize: 60,
            onClick: [c.PlayClickSound, c.ShowSelectTimeTrailDomainUI]);
        var daily = UiKit.Button(world, m, "DailyButton", new UiRect(240, 1240, 290, 150), "Daily", fontSize: 60,
            onClick: [c.PlayClickSound, c.ShowDailyUI]);
        var endless = UiKit.Button(world, m, "EndlessButton", new UiRect(550, 1240, 290, 150), "Endless", fontSize: 60,
            onClick: [c.PlayClickSound, c.ShowEndlessUI]);
        var settings = UiKit.Button(world, m, "SettingsButton", new UiRect(240, 1440, 600, 150), "Settings", fontSize: 60,
            onClick: [c.PlayClickSound, c.ShowSettings]);
        focus.Row(play).Row(trial).Row(daily, endless).Row(settings);
        return panel.Root;
    }
}
