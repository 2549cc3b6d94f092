using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>The house ads' colours, layers and widget makers, so the three formats look like one network.</summary>
internal static class HouseAdLook
{
    // Above every game layer: the banner over the board and menus, full-screen ads over the banner.
    public const int BannerLayer = 9000;
    public const int FullScreenLayer = 9100;

    public static readonly Color Backdrop = new(6, 9, 16, 215);
    public static readonly Color Card = Color.Hex(0x1C2333);
    public static readonly Color BannerFill = Color.Hex(0x141A26);
    public static readonly Color Accent = Color.Hex(0x3DD6C6);
    public static readonly Color AccentDark = Color.Hex(0x0F3B3A);
    public static readonly Color Title = Color.Hex(0xF4F7FB);
    public static readonly Color Body = Color.Hex(0xA9B4C6);
    public static readonly Color Track = Color.Hex(0x2C3548);
    public static readonly Color QuietButton = Color.Hex(0x343E54);

    public const float CardRadius = 48;
    public const float ButtonRadius = 40;

    /// <summary>The whole window in canvas units; wider or taller than the canvas when the window's shape differs.</summary>
    public static UiRect WindowArea(World world)
    {
        var topLeft = world.ScreenToCanvas(Vector2.Zero);
        var bottomRight = world.ScreenToCanvas(new Vector2(world.Screen.Width, world.Screen.Height));
        return new UiRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    public static Image Box(World world, string name, GameObject parent, Color color, float cornerRadius = 0)
    {
        var box = world.Create(name, parent).AddComponent<Image>();
        box.color = color;
        box.cornerRadius = cornerRadius;
        return box;
    }

    public static Text Label(World world, string name, GameObject parent, string text, float fontSize, Color color,
        TextAlign alignment = TextAlign.Center)
    {
        var label = world.Create(name, parent).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A rounded button with its caption as a child, so the caption draws over the fill.</summary>
    public static GameObject Button(World world, string name, GameObject parent, string caption, Color fill,
        Color captionColor, Action onClick)
    {
        var button = Box(world, name, parent, fill, ButtonRadius).gameObject;
        button.AddComponent<Button>().onClick.Add(onClick);
        Label(world, name + ".Caption", button, caption, 48, captionColor);
        return button;
    }

    /// <summary>Places a button and its caption together.</summary>
    public static void PlaceButton(GameObject button, UiRect area)
    {
        button.rect = area;
        foreach (var child in button.children)
            child.rect = area;
    }
}
