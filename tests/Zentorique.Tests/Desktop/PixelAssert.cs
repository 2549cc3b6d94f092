using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Tests.Desktop;

internal static class PixelAssert
{
    /// <summary>The pixel at a window point has the colour, give or take a few steps per channel.</summary>
    public static void Near(PngImage image, Vector2 point, Color expected, string what, int tolerance = 6)
    {
        int x = (int)MathF.Round(point.X), y = (int)MathF.Round(point.Y);
        var (r, g, b) = image[x, y];
        Assert.True(IsNear((r, g, b), expected, tolerance),
            $"{what} at ({x}, {y}): expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}, found #{r:X2}{g:X2}{b:X2}.");
    }

    /// <summary>A pixel has the colour, give or take a few steps per channel.</summary>
    public static bool IsNear((byte R, byte G, byte B) pixel, Color expected, int tolerance = 6) =>
        Math.Abs(pixel.R - expected.R) <= tolerance && Math.Abs(pixel.G - expected.G) <= tolerance && Math.Abs(pixel.B - expected.B) <= tolerance;
}
