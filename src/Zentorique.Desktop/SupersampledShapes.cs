using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;
using Color = Raylib_cs.Color;

namespace Zentorique.Desktop;

/// <summary>
/// The shapes as raylib's own fans, for a frame drawn at twice the window's size and scaled down, which
/// is what smooths their edges: the drawing where the GL cannot build the coverage shader.
/// </summary>
internal sealed class SupersampledShapes
{
    private readonly Vector2[] _fan = new Vector2[64];

    /// <summary>A filled rectangle with corners of the given radius in pixels.</summary>
    public static void RoundedRectangle(Rectangle box, float radius, Color color)
    {
        float shorter = MathF.Min(box.Width, box.Height);
        if (radius <= 0.5f || shorter <= 0)
            Raylib.DrawRectangleRec(box, color);
        else
            Raylib.DrawRectangleRounded(box, MathF.Min(1f, 2f * radius / shorter), CornerSegments(radius), color);
    }

    /// <summary>A shape centred on the origin of the current matrix.</summary>
    public void Draw(SpriteShape shape, Vector2 size, Color color)
    {
        var box = new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y);
        switch (shape)
        {
            case SpriteShape.Square:
                Raylib.DrawRectangleRec(box, color);
                break;
            case SpriteShape.RoundedSquare:
                Raylib.DrawRectangleRounded(box, ShapePainter.RoundedSquareRoundness, CornerSegments(ShapePainter.RoundedSquareRoundness * MathF.Min(size.X, size.Y) / 2), color);
                break;
            case SpriteShape.Capsule:
                // Fully round ends: the thickness is the shorter side.
                Raylib.DrawRectangleRounded(box, 1f, CornerSegments(MathF.Min(size.X, size.Y) / 2), color);
                break;
            case SpriteShape.Circle:
                Round(size, color, ring: false);
                break;
            case SpriteShape.Ring:
                Round(size, color, ring: true);
                break;
            case SpriteShape.Check:
                Check(size, color);
                break;
            default:
                Fan(ShapePainter.Outline(shape), size, color);
                break;
        }
    }

    private static void Round(Vector2 size, Color color, bool ring)
    {
        // An ellipse is a circle stretched by the matrix; the radius stays in pixels so raylib picks enough segments.
        float diameter = MathF.Max(size.X, size.Y);
        bool stretched = MathF.Abs(size.X - size.Y) > 0.5f;
        if (stretched)
        {
            Rlgl.PushMatrix();
            Rlgl.Scalef(size.X / diameter, size.Y / diameter, 1);
        }
        float radius = diameter / 2;
        int segments = Segments(radius);
        if (ring)
            Raylib.DrawRing(Vector2.Zero, radius * CoverageShader.RingInner, radius, 0, 360, segments, color);
        else
            Raylib.DrawCircleSector(Vector2.Zero, radius, 0, 360, segments, color);
        if (stretched)
            Rlgl.PopMatrix();
    }

    /// <summary>Enough segments that the outline strays from the true circle by about a tenth of a pixel.</summary>
    public static int Segments(float radius) =>
        Math.Clamp((int)MathF.Ceiling(radius * FrameTexture.Supersampled), 32, 256);

    /// <summary>The same fineness for one quarter-circle corner.</summary>
    private static int CornerSegments(float radius) => Math.Max(4, Segments(radius) / 4);

    private static void Check(Vector2 size, Color color)
    {
        var points = ShapeOutlines.Check;
        float stroke = ShapeOutlines.CheckStroke * MathF.Min(size.X, size.Y);
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i] * size;
            Raylib.DrawCircleSector(p, stroke / 2, 0, 360, Segments(stroke / 2), color);
            if (i + 1 < points.Length)
                Raylib.DrawLineEx(p, points[i + 1] * size, stroke, color);
        }
    }

    private void Fan(Vector2[] outline, Vector2 size, Color color)
    {
        int count = Math.Min(outline.Length, _fan.Length);
        for (int i = 0; i < count; i++)
            _fan[i] = outline[i] * size;
        Raylib.DrawTriangleFan(_fan, count, color);
    }
}
