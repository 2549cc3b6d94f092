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
        bool close = Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance;
        Assert.True(close, $"{what} at ({x}, {y}): expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}, found #{r:X2}{g:X2}{b:X2}.");
    }
}
