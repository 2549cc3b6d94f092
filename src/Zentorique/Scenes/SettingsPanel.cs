using Zentorique.FrontEnd;
using Zentorique.Platform;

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
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "MsgSettings", new UiRect(90, 420, 900, 1080));
        c.MsgSettings = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "SettingsTitle", new UiRect(0, 40, 900, 110), "Settings", 80);
        UiKit.Label(world, card, "DotsCaption", new UiRect(60, 170, 780, 60), "Dots", 44, Palette.MutedText, TextAlign.Left);

        var group = new ToggleGroup();
        var styles = new Toggle[3];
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

        c.SoundSetting = Toggle(world, card, "SoundSetting", new UiRect(60, 660, 780, 130));
        UiKit.Label(world, c.SoundSetting.gameObject, "SoundCaption", new UiRect(40, 0, 400, 130), "Sound", 56, align: TextAlign.Left);
        var state = UiKit.Label(world, c.SoundSetting.gameObject, "SoundState", new UiRect(400, 0, 340, 130), "Off", 56, align: TextAlign.Right);
        c.SoundSetting.onValueChanged.Add(on => state.text = on ? "On" : "Off");

        UiKit.Button(world, card, "SettingsDone", new UiRect(250, 880, 400, 140), "Done", Key.Escape, "Done (Esc)", Palette.Accent,
            onClick: [c.CheckTypeSetting, c.CheckSoundSetting, c.PlayClickSound, c.MsgSettings.Close]);
    }

    /// <summary>A tile that turns accent-coloured while on.</summary>
    private static Toggle Toggle(World world, GameObject parent, string name, UiRect rect)
    {
        var tile = UiKit.Panel(world, parent, name, rect, Palette.Button, 36);
        var toggle = tile.AddComponent<Toggle>();
        var on = UiKit.Panel(world, tile, name + "On", new UiRect(0, 0, rect.W, rect.H), Palette.Accent, 36);
        on.GetComponent<Image>()!.raycastTarget = false;
        on.SetActive(false);
        toggle.onValueChanged.Add(on.SetActive);
        return toggle;
    }
}
