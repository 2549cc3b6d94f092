namespace Zentorique.Desktop;

/// <summary>Conversions between the game's colours and raylib's.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Platform.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Channel by channel, as a sprite colour tinted by its renderer's colour.</summary>
    public static Platform.Color Tint(Platform.Color a, Platform.Color b) => new(
        (byte)((a.R * b.R + 127) / 255),
        (byte)((a.G * b.G + 127) / 255),
        (byte)((a.B * b.B + 127) / 255),
        (byte)((a.A * b.A + 127) / 255));

    /// <summary>Dark text on light fills, white text on dark ones.</summary>
    public static Platform.Color ContrastingText(Platform.Color fill)
    {
        float luminance = 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B;
        return luminance > 150 ? new Platform.Color(24, 26, 32) : Platform.Color.White;
    }
}
