using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>The one set of interface colours: the game's screens, the menus and the house ads.</summary>
internal static class Palette
{
    public static readonly Color Backdrop = Color.Hex(0x05070C, 200);
    public static readonly Color Card = Color.Hex(0x1C2130);
    public static readonly Color Button = Color.Hex(0x2A3144);
    public static readonly Color Accent = Color.Hex(0x3D7BFF);
    public static readonly Color AccentDark = Color.Hex(0x13264D);
    public static readonly Color Reward = Color.Hex(0x2E9E5B);
    public static readonly Color Text = Color.Hex(0xF2F4F8);
    public static readonly Color MutedText = Color.Hex(0x8C94A8);
    public static readonly Color Track = Color.Hex(0x2C3548);
    public static readonly Color Strip = Color.Hex(0x141A26);
    public static readonly Color Focus = Color.Hex(0xFFD23F);
    public static readonly Color Warning = Color.Hex(0xFF8A5C);

    /// <summary>Dark text for the light menu background.</summary>
    public static readonly Color MenuInk = Color.Hex(0x0B2239);
}
