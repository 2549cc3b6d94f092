/*
 * Keeps a colour as four bytes, opaque unless alpha is given.
 */
namespace Zentorique.Platform;

/// <summary>An RGBA colour, 0..255 per channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The byte casts drop higher bits: 0x112233 gives R 0x11, G 0x22, B 0x33.
    /// </summary>
    public static Color Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color WithAlpha(byte alpha) => this with { A = alpha };
}
