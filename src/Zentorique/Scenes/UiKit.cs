/*
 * Creates named objects in a world and gives them a rectangle and the component that draws them.
 * Root makes a parentless object on a layer, which the other builders can take as their parent.
 * Button is composed of a Panel and a Label. The builders keep no state, and they return what they
 * made so that callers can adjust it afterwards.
 */
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>Small builders for interface objects on the reference canvas, in the game's one look.</summary>
public static class UiKit
{
    public static readonly Color Backdrop = Color.Hex(0x05070C, 190);
    public static readonly Color Card = Color.Hex(0x1C2130);
    public static readonly Color ButtonColor = Color.Hex(0x2A3144);
    public static readonly Color Accent = Color.Hex(0x3D7BFF);
    public static readonly Color TextColor = Color.Hex(0xF2F4F8);
    public static readonly Color MutedText = Color.Hex(0x8C94A8);

    public static GameObject Root(World world, string name, UiRect rect, int layer = 0)
    {
        var root = world.Create(name);
        root.rect = rect;
        root.uiLayer = layer;
        return root;
    }

    /// <summary>
    /// A null parent makes a panel that stands on its own; otherwise it becomes a child of that
    /// object.
    /// </summary>
    public static GameObject Panel(World world, GameObject? parent, string name, UiRect rect, Color color, float cornerRadius = 0)
    {
        var panel = world.Create(name, parent);
        panel.rect = rect;
        var image = panel.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return panel;
    }

    public static Text Label(World world, GameObject parent, string name, UiRect rect, string text, float fontSize,
        Color? color = null, TextAlign align = TextAlign.Center)
    {
        var o = world.Create(name, parent);
        o.rect = rect;
        var label = o.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        // With no colour given, text takes the shared light colour, while Picture falls back to
        // plain white.
        label.color = color ?? TextColor;
        label.alignment = align;
        return label;
    }

    public static Image Picture(World world, GameObject parent, string name, UiRect rect, Sprite? sprite, Color? color = null)
    {
        var o = world.Create(name, parent);
        o.rect = rect;
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        return image;
    }

    /// <summary>A rounded button with a centred label; the handlers run in order on a tap.</summary>
    public static Button Button(World world, GameObject parent, string name, UiRect rect, string label,
        Color? color = null, float fontSize = 52, params Action[] onClick)
    {
        // The corners follow the shorter side: a 300 by 100 button gets a radius of 30.
        var o = Panel(world, parent, name, rect, color ?? ButtonColor, cornerRadius: MathF.Min(rect.H, rect.W) * 0.3f);
        var button = o.AddComponent<Button>();
        button.onClick.AddRange(onClick);
        // The label reuses the button's own rectangle, so a child's rect is given in the same
        // space as its parent's, not as an offset from it. The suffix keeps the two names apart:
        // "Play" gets "PlayLabel".
        Label(world, o, name + "Label", rect, label, fontSize);
        return button;
    }
}
