using System.Numerics;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// A polygon shape drawn at the window's own size with a soft edge: its fan shrunk by half a pixel in
/// full colour, and a strip a pixel wide around it whose colour fades to nothing outward, so the outline
/// itself is half covered as a smoothed edge is.
/// </summary>
internal sealed class FeatheredFan
{
    private const float HalfPixel = 0.5f;

    /// <summary>Sharp points would push their mitre far out; past this factor it is held.</summary>
    private const float LongestMitre = 3f;

    private readonly Vector2[] _points = new Vector2[64];
    private readonly Vector2[] _inner = new Vector2[64], _outer = new Vector2[64];

    /// <param name="outline">The centre, the ring of outline points and the first of them again, in a unit box.</param>
    public void Draw(Vector2[] outline, Vector2 size, Color color)
    {
        int count = Math.Min(outline.Length, _points.Length);
        for (int i = 0; i < count; i++)
            _points[i] = outline[i] * size;
        // The ring without the closing point again.
        int ring = count - 2;
        if (ring < 3)
            return;
        var centre = _points[0];
        for (int i = 0; i < ring; i++)
        {
            var here = _points[1 + i];
            var before = _points[1 + (i + ring - 1) % ring];
            var after = _points[1 + (i + 1) % ring];
            var n1 = Outward(before, here, centre);
            var n2 = Outward(here, after, centre);
            var mitre = Vector2.Normalize(n1 + n2);
            if (!float.IsFinite(mitre.X))
                mitre = n1;
            float reach = HalfPixel / MathF.Max(Vector2.Dot(mitre, n1), 1 / LongestMitre);
            _inner[i] = here - mitre * reach;
            _outer[i] = here + mitre * reach;
        }

        Rlgl.CheckRenderBatchLimit(8 * ring);
        // raylib's shapes texture is its font's, white only in one small part: sample the middle of that.
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        var texel = new Vector2((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        for (int i = 0; i < ring; i++)
        {
            int next = (i + 1) % ring;
            // A triangle of the fan, as a quad with its last corner twice.
            Vertex(centre, texel, color);
            Vertex(_inner[i], texel, color);
            Vertex(_inner[next], texel, color);
            Vertex(_inner[next], texel, color);
            Vertex(_inner[i], texel, color);
            Vertex(_outer[i], texel, clear);
            Vertex(_outer[next], texel, clear);
            Vertex(_inner[next], texel, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The unit normal of the edge from a to b on the side away from the centre (the outlines are star-shaped about it).
    private static Vector2 Outward(Vector2 a, Vector2 b, Vector2 centre)
    {
        var edge = b - a;
        var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
        if (!float.IsFinite(normal.X))
            return Vector2.Normalize(a - centre);
        return Vector2.Dot(normal, (a + b) / 2 - centre) < 0 ? -normal : normal;
    }

    private static void Vertex(Vector2 at, Vector2 texel, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(texel.X, texel.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
