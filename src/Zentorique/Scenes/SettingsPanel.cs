/*
 * Builds the menu's settings popup and hands its popup and toggles to StartControl through that
 * object's fields. The three dot-style tiles join one ToggleGroup, while sound and reduced motion
 * are separate switches. Toggle makes the bare tile, and Switch adds a caption and a state word to
 * it. Both keep their look current through onValueChanged listeners, and Done runs StartControl's
 * check and save methods before closing.
 */
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The settings popup: three dot-style toggles, each showing what its dots look like, and the
/// sound toggle. Done (or Escape) stores the toggles into the settings and closes it.
/// </summary>
internal static class SettingsPanel
{
    private static readonly string[] StyleNames = ["Plain", "Letters", "Shapes"];

    public static void Build(World world, StartControl c)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "MsgSettings", new UiRect(90, 340, 900, 1240));
        // Must be set before Done is built: the method group c.MsgSettings.Close binds to the
        // popup this field holds at that moment, not at the click.
        c.MsgSettings = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "SettingsTitle", new UiRect(0, 40, 900, 110), "Settings", 80);
        UiKit.Label(world, card, "DotsCaption", new UiRect(60, 170, 780, 60), "Dots", 44, Palette.MutedText, TextAlign.Left);
        // Made before the tiles, so its ring draws behind them as a border.
        var focus = KeyboardFocus.On(world, screen.Root, card);

        var group = new ToggleGroup();
        var styles = new Toggle[3];
        // Tiles start at x 60, 330 and 600 and are 240 wide, so the last ends at 840, level with
        // the captions' right edge. Styles count from 1: s = 0 builds TypeSetting1 and passes 1 to
        // BoardLook.Dot.
        for (int s = 0; s < 3; s++)
        {
            var toggle = Toggle(world, card, "TypeSetting" + (s + 1), new UiRect(60 + s * 270, 240, 240, 300));
            group.Add(toggle);
            for (int d = 0; d < 3; d++)
                UiKit.Picture(world, toggle.gameObject, $"TypeSetting{s + 1}Dot{d}", new UiRect(20 + d * 70, 60, 60, 60),
                    BoardLook.Dot(d + 1, s + 1));
            UiKit.Label(world, toggle.gameObject, $"TypeSetting{s + 1}Caption", new UiRect(0, 180, 240, 80), StyleNames[s], 44);
            styles[s] = toggle;
        }
        (c.TypeSetting1, c.TypeSetting2, c.TypeSetting3) = (styles[0], styles[1], styles[2]);
        UiKit.Label(world, card, "StylesHint", new UiRect(60, 560, 780, 60), "Letters and shapes tell the colours apart.", 34,
            Palette.MutedText, TextAlign.Left);

        c.SoundSetting = Switch(world, card, "SoundSetting", "Sound", new UiRect(60, 660, 780, 130));
        c.ReduceMotionSetting = Switch(world, card, "ReduceMotionSetting", "Reduce motion", new UiRect(60, 820, 780, 130));

        // The checks are listed before SavePreferences so that the save comes after all three
        // toggles have been dealt with; Close is last.
        var done = UiKit.Button(world, card, "SettingsDone", new UiRect(250, 1040, 400, 140), "Done", Key.Escape, "Done (Esc)", Palette.Accent,
            onClick: [c.CheckTypeSetting, c.CheckSoundSetting, c.CheckReduceMotionSetting, c.SavePreferences, c.PlayClickSound,
                c.MsgSettings.Close]);
        focus.Row(styles).Row(c.SoundSetting).Row(c.ReduceMotionSetting).Row(done);
    }

    /// <summary>A wide on/off tile: its caption on the left, "On" or "Off" on the right.</summary>
    private static Toggle Switch(World world, GameObject card, string name, string caption, UiRect rect)
    {
        var toggle = Toggle(world, card, name, rect);
        UiKit.Label(world, toggle.gameObject, name + "Caption", new UiRect(40, 0, 500, rect.H), caption, 56, align: TextAlign.Left);
        var state = UiKit.Label(world, toggle.gameObject, name + "State", new UiRect(540, 0, 200, rect.H), "Off", 56, align: TextAlign.Right);
        // The word changes only when onValueChanged fires; until then it stays at the "Off" given
        // above.
        toggle.onValueChanged.Add(on => state.text = on ? "On" : "Off");
        return toggle;
    }

    /// <summary>A tile that turns accent-coloured while on.</summary>
    private static Toggle Toggle(World world, GameObject parent, string name, UiRect rect)
    {
        var tile = UiKit.Panel(world, parent, name, rect, Palette.Button, 36);
        var toggle = tile.AddComponent<Toggle>();
        // Added before callers put captions or dots on the tile, so the accent panel lies behind
        // them.
        var on = UiKit.Panel(world, tile, name + "On", new UiRect(0, 0, rect.W, rect.H), Palette.Accent, 36);
        on.GetComponent<Image>()!.raycastTarget = false;
        on.SetActive(false);
        toggle.onValueChanged.Add(on.SetActive);
        return toggle;
    }
}
