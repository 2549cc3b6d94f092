using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// The fragment shader that gives round shapes smooth edges at the window's own size: each pixel's
/// coverage comes from its signed distance to the outline, which the quads of <see cref="RoundQuads"/>
/// carry in their texture coordinates. One program serves every rounded box (circles and capsules are
/// rounded boxes) and rings, so consecutive shapes stay in one batch.
/// </summary>
internal sealed class CoverageShader : IDisposable
{
    /// <summary>Texture x at or past this marks a ring's quad; the ring's own coordinate is offset by <see cref="RingOffset"/>.</summary>
    public const float RingMark = 500, RingOffset = 1000;

    /// <summary>A ring's hole, as a fraction of its outer radius.</summary>
    public const float RingInner = 0.68f;

    // Coordinates in "corner units": 0 where the corner's arc starts, 1 on the arc, so a box's distance
    // is that of a unit-radius corner; dividing by its screen-space gradient turns it into pixels.
    public static readonly string Source = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            vec2 t = fragTexCoord;
            float ring = step({{RingMark:F1}}, t.x);
            t.x -= ring * {{RingOffset:F1}};
            float box = length(max(t, 0.0)) + min(max(t.x, t.y), 0.0) - 1.0;
            float radial = length(t);
            float annulus = max(radial - 1.0, {{RingInner:F2}} - radial);
            float d = mix(box, annulus, ring);
            float pixel = max(length(vec2(dFdx(d), dFdy(d))), 1e-6);
            finalColor = vec4(fragColor.rgb, fragColor.a * clamp(0.5 - d / pixel, 0.0, 1.0));
        }
        """;

    private readonly Shader _shader;
    private bool _inUse;

    private CoverageShader(Shader shader) => _shader = shader;

    /// <summary>
    /// Builds the shader on the open window's GL, or returns null after logging once why the frame is
    /// drawn the older way (twice the window's size, scaled down) instead.
    /// </summary>
    public static CoverageShader? Load(ILog log, string? source = null)
    {
        var shader = Raylib.LoadShaderFromMemory(null, source ?? Source);
        // raylib hands back its default program when a shader does not build.
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
            return new CoverageShader(shader);
        log.Error("The GL could not build the shader for smooth shapes; drawing every frame at twice the window's size instead.");
        return null;
    }

    /// <summary>Draws the next vertices through the shader; costs nothing while it is already in use.</summary>
    public void Use()
    {
        if (_inUse)
            return;
        Raylib.BeginShaderMode(_shader);
        _inUse = true;
    }

    /// <summary>Back to raylib's own shader, for text, fans and anything else that samples a texture.</summary>
    public void Leave()
    {
        if (!_inUse)
            return;
        Raylib.EndShaderMode();
        _inUse = false;
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
