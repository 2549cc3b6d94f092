using System.Numerics;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Rounded boxes and rings as four quads each, one a quadrant, for <see cref="CoverageShader"/>. A
/// quadrant runs from the centre to a pixel past the outline; its texture coordinates run linearly in
/// corner units, t = (offset from the centre - (half size - radius)) / radius, mirrored per quadrant, so
/// the shader finds each pixel's distance to the outline without any per-shape setting.
/// </summary>
internal static class RoundQuads
{
    /// <summary>How far past the outline the quads reach, in pixels: room for the edge's half-covered pixels.</summary>
    private const float Fringe = 1f;

    /// <summary>Below this a radius would make the corner units blow up; a box that thin is drawn with it instead.</summary>
    private const float SmallestRadius = 0.01f;

    /// <summary>
    /// A box centred on a point, its x side along <paramref name="axis"/> (a unit vector), its corners
    /// rounded with a radius on each axis (an ellipse is a box whose radii are its half sizes).
    /// </summary>
    public static void Box(Vector2 centre, Vector2 half, Vector2 radius, Vector2 axis, Color color)
    {
        radius = Vector2.Clamp(radius, new Vector2(SmallestRadius), Vector2.Max(half, new Vector2(SmallestRadius)));
        var straight = half - radius;
        Quadrants(centre, half, axis, -straight / radius, (half + new Vector2(Fringe) - straight) / radius, 0, color);
    }

    /// <summary>A ring (an ellipse with a hole of <see cref="CoverageShader.RingInner"/> of its size).</summary>
    public static void Ring(Vector2 centre, Vector2 half, Color color) =>
        Quadrants(centre, half, Vector2.UnitX, Vector2.Zero, (half + new Vector2(Fringe)) / half, CoverageShader.RingOffset, color);

    // Four quads from the centre out to half + fringe along ±axis and ±across, their coordinates running
    // from atCentre to atReach; offsetX marks the shape kind for the shader.
    private static void Quadrants(Vector2 centre, Vector2 half, Vector2 axis, Vector2 atCentre, Vector2 atReach, float offsetX, Color color)
    {
        var across = new Vector2(-axis.Y, axis.X);
        var reach = half + new Vector2(Fringe);
        var alongX = axis * reach.X;
        var alongY = across * reach.Y;
        Rlgl.CheckRenderBatchLimit(16);
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int quadrant = 0; quadrant < 4; quadrant++)
        {
            var x = quadrant % 2 == 0 ? alongX : -alongX;
            var y = quadrant < 2 ? alongY : -alongY;
            Corner(centre, atCentre.X, atCentre.Y, offsetX);
            Corner(centre + x, atReach.X, atCentre.Y, offsetX);
            Corner(centre + x + y, atReach.X, atReach.Y, offsetX);
            Corner(centre + y, atCentre.X, atReach.Y, offsetX);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 at, float tx, float ty, float offsetX)
    {
        Rlgl.TexCoord2f(tx + offsetX, ty);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
