using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// Draws each sprite shape centred on a point, at a size in pixels, turned clockwise on screen. With the
/// coverage shader, round shapes are quads smoothed by it and polygons feathered fans, at the window's
/// own size; without it, raylib's fans, which need the frame drawn at twice the size to look smooth.
/// </summary>
internal sealed class ShapePainter(CoverageShader? coverage)
{
    public const float RoundedSquareRoundness = 0.32f;

    /// <summary>The corner of a square or a square panel: half a pixel, which leaves it sharp but smooths edges off the pixel grid.</summary>
    private const float SharpCorner = 0.5f;

    private readonly FeatheredFan _feathered = new();
    private readonly SupersampledShapes _supersampled = new();

    public void Draw(SpriteShape shape, Vector2 centre, Vector2 size, float degrees, Raylib_cs.Color color)
    {
        if (size.X <= 0 || size.Y <= 0 || color.A == 0)
            return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        if (degrees != 0)
            Rlgl.Rotatef(degrees, 0, 0, 1);
        DrawAtOrigin(shape, size, color);
        Rlgl.PopMatrix();
    }

    /// <summary>Back to raylib's own shader, before text or anything else raylib draws.</summary>
    public void EndShapes() => coverage?.Leave();

    /// <summary>A filled rectangle with corners of the given radius in pixels.</summary>
    public void RoundedRectangle(Rectangle box, float radius, Raylib_cs.Color color)
    {
        if (coverage == null)
        {
            SupersampledShapes.RoundedRectangle(box, radius, color);
            return;
        }
        float shorter = MathF.Min(box.Width, box.Height);
        if (shorter <= 0 || color.A == 0)
            return;
        var half = new Vector2(box.Width, box.Height) / 2;
        Smooth(new Vector2(box.X, box.Y) + half, half, MathF.Max(SharpCorner, MathF.Min(radius, shorter / 2)), color);
    }

    private void DrawAtOrigin(SpriteShape shape, Vector2 size, Raylib_cs.Color color)
    {
        if (coverage != null)
            SmoothAtOrigin(shape, size, color);
        else
            _supersampled.Draw(shape, size, color);
    }

    private void SmoothAtOrigin(SpriteShape shape, Vector2 size, Raylib_cs.Color color)
    {
        var half = size / 2;
        float shorter = MathF.Min(half.X, half.Y);
        switch (shape)
        {
            case SpriteShape.Square:
                Smooth(Vector2.Zero, half, MathF.Min(SharpCorner, shorter), color);
                break;
            case SpriteShape.RoundedSquare:
                Smooth(Vector2.Zero, half, RoundedSquareRoundness * shorter, color);
                break;
            case SpriteShape.Capsule:
                Smooth(Vector2.Zero, half, shorter, color);
                break;
            case SpriteShape.Circle:
                coverage!.Use();
                RoundQuads.Box(Vector2.Zero, half, half, Vector2.UnitX, color);
                break;
            case SpriteShape.Ring:
                coverage!.Use();
                RoundQuads.Ring(Vector2.Zero, half, color);
                break;
            case SpriteShape.Check:
                SmoothCheck(size, color);
                break;
            default:
                coverage!.Leave();
                _feathered.Draw(Outline(shape), size, color);
                break;
        }
    }

    private void Smooth(Vector2 centre, Vector2 half, float radius, Raylib_cs.Color color)
    {
        coverage!.Use();
        RoundQuads.Box(centre, half, new Vector2(radius), Vector2.UnitX, color);
    }

    // Each stroke a capsule from corner to corner, so the strokes meet in a round joint.
    private void SmoothCheck(Vector2 size, Raylib_cs.Color color)
    {
        coverage!.Use();
        var points = ShapeOutlines.Check;
        float halfStroke = ShapeOutlines.CheckStroke * MathF.Min(size.X, size.Y) / 2;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Vector2 from = points[i] * size, to = points[i + 1] * size;
            float length = Vector2.Distance(from, to);
            if (length <= 0)
                continue;
            RoundQuads.Box((from + to) / 2, new Vector2(length / 2 + halfStroke, halfStroke), new Vector2(halfStroke), (to - from) / length, color);
        }
    }

    /// <summary>The outline of a polygon shape, as a fan about its centre.</summary>
    public static Vector2[] Outline(SpriteShape shape) => shape switch
    {
        SpriteShape.Diamond => ShapeOutlines.Diamond,
        SpriteShape.Triangle => ShapeOutlines.Triangle,
        SpriteShape.TriangleDown => ShapeOutlines.TriangleDown,
        SpriteShape.Pentagon => ShapeOutlines.Pentagon,
        SpriteShape.Hexagon => ShapeOutlines.Hexagon,
        SpriteShape.Star => ShapeOutlines.Star,
        SpriteShape.Cross => ShapeOutlines.Cross,
        SpriteShape.Heart => ShapeOutlines.Heart,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a polygon shape."),
    };
}
