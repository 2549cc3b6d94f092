using System.Numerics;

namespace Zentorique.Desktop;

/// <summary>
/// The outlines of the polygon shapes in a unit box (x and y in −0.5..0.5, y down), each star-shaped
/// about its first point so it can be drawn as one triangle fan.
/// </summary>
internal static class ShapeOutlines
{
    public static readonly Vector2[] Diamond = Fan(Vector2.Zero, [new(0, -0.5f), new(-0.5f, 0), new(0, 0.5f), new(0.5f, 0)]);

    public static readonly Vector2[] Triangle = Regular(3, 0.55f, -90, new Vector2(0, 0.05f));

    public static readonly Vector2[] TriangleDown = Mirror(Triangle);

    public static readonly Vector2[] Pentagon = Regular(5, 0.5f, -90, new Vector2(0, 0.047f));

    public static readonly Vector2[] Hexagon = Regular(6, 0.5f, -90, Vector2.Zero);

    public static readonly Vector2[] Star = StarOutline();

    public static readonly Vector2[] Cross = CrossOutline(0.19f);

    public static readonly Vector2[] Heart = HeartOutline();

    /// <summary>The corner points of the check mark's two strokes, and the stroke width.</summary>
    public static readonly Vector2[] Check = [new(-0.33f, 0.02f), new(-0.1f, 0.26f), new(0.35f, -0.27f)];

    public const float CheckStroke = 0.17f;

    private static Vector2[] Regular(int sides, float radius, float firstAngle, Vector2 centre)
    {
        var ring = new Vector2[sides];
        for (int i = 0; i < sides; i++)
            ring[i] = centre + Polar(radius, firstAngle - i * 360f / sides);
        return Fan(centre, ring);
    }

    private static Vector2[] StarOutline()
    {
        var centre = new Vector2(0, 0.05f);
        var ring = new Vector2[10];
        for (int i = 0; i < 10; i++)
            ring[i] = centre + Polar(i % 2 == 0 ? 0.52f : 0.22f, -90 - i * 36f);
        return Fan(centre, ring);
    }

    private static Vector2[] CrossOutline(float half)
    {
        const float e = 0.5f;
        Vector2[] ring =
        [
            new(half, -e), new(-half, -e), new(-half, -half), new(-e, -half), new(-e, half), new(-half, half),
            new(-half, e), new(half, e), new(half, half), new(e, half), new(e, -half), new(half, -half),
        ];
        return Fan(Vector2.Zero, ring);
    }

    private static Vector2[] HeartOutline()
    {
        // The classic heart curve, fitted into the unit box.
        const int points = 48;
        var raw = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            double t = 2 * Math.PI * i / points;
            double x = 16 * Math.Pow(Math.Sin(t), 3);
            double y = 13 * Math.Cos(t) - 5 * Math.Cos(2 * t) - 2 * Math.Cos(3 * t) - Math.Cos(4 * t);
            raw[i] = new Vector2((float)x, (float)-y);
        }
        var min = raw.Aggregate(Vector2.Min);
        var max = raw.Aggregate(Vector2.Max);
        var size = max - min;
        var ring = raw.Select(p => (p - min) / size - new Vector2(0.5f)).ToArray();
        return Fan(new Vector2(0, 0.05f), ring);
    }

    private static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
    }

    // The renderer draws fans of either winding, so mirroring needs no reordering.
    private static Vector2[] Mirror(Vector2[] fan) => fan.Select(p => new Vector2(p.X, -p.Y)).ToArray();

    /// <summary>Centre, the ring, and the first ring point again to close the fan.</summary>
    private static Vector2[] Fan(Vector2 centre, Vector2[] ring) => [centre, .. ring, ring[0]];
}
