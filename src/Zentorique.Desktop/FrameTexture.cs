using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Where a frame is drawn. A frame that changed in one part is drawn into a texture that keeps the last
/// frame, only there, and the texture copied to the window; one that changed in most of it is cheaper
/// drawn straight into the window, and the texture is brought up to date again when a small change
/// next needs it. Shapes smooth their own edges at the window's size; where the GL cannot build their
/// shader, every frame goes through a texture twice the window's size, scaled down with bilinear
/// filtering, so each window pixel averages four samples. The window itself is not multisampled.
/// </summary>
internal sealed class FrameTexture(int factor) : IDisposable
{
    /// <summary>The size, against the window's, of a frame whose shapes are smoothed by drawing it larger.</summary>
    public const int Supersampled = 2;

    /// <summary>Past this size the texture would cost too much memory; such windows draw at their own size.</summary>
    private const int MaxTextureSide = 8192;

    private const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;
    // The frame scaled down to the window's size, brought up to date only where it changed, so showing
    // it is a plain copy rather than a filtered read of four times as many pixels.
    private RenderTexture2D _scaled;
    private int _width, _height, _factor;
    // Whether the texture holds the frame the window shows (not so after one drawn straight into the window).
    private bool _holdsShown;

    /// <summary>Whether a frame may be drawn straight into the window: only one drawn at the window's size.</summary>
    public bool CanDrawInWindow => factor == 1;

    /// <summary>Bytes the textures hold (four a pixel).</summary>
    public long TextureBytes => 4L * (_target.Texture.Width * _target.Texture.Height + _scaled.Texture.Width * _scaled.Texture.Height);

    // At the window's own size the drawn texture is the one shown; only a larger one is scaled into a second.
    private RenderTexture2D Shown => _factor == 1 ? _target : _scaled;

    /// <summary>Starts drawing the frame in window pixels into the texture.</summary>
    /// <returns>Whether the texture still holds the last frame, so drawing only a part of it is enough.</returns>
    public bool Begin(int width, int height)
    {
        bool sameSize = width == _width && height == _height && _target.Id != 0;
        if (!sameSize)
            Resize(width, height);
        Raylib.BeginTextureMode(_target);
        Rlgl.Scalef(_factor, _factor, 1);
        BeginOpaqueBlend();
        return sameSize && _holdsShown;
    }

    /// <summary>Starts drawing a whole frame straight into the window; the texture no longer holds the frame shown.</summary>
    public void BeginInWindow()
    {
        _holdsShown = false;
        BeginOpaqueBlend();
    }

    public void EndInWindow() => Raylib.EndBlendMode();

    // Translucent shapes blend their colour but leave the target opaque, so it shows as drawn.
    private static void BeginOpaqueBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Until <see cref="Unclip"/>, drawing (clearing too) changes only this part of the frame, in window pixels.</summary>
    public void Clip(Rectangle area) =>
        Raylib.BeginScissorMode((int)area.X * _factor, (int)area.Y * _factor, (int)area.Width * _factor, (int)area.Height * _factor);

    public void Unclip() => Raylib.EndScissorMode();

    /// <summary>Ends the texture and copies it over the whole window, scaled down when it is larger.</summary>
    /// <param name="area">The part of the frame that was drawn again, in window pixels; null: all of it.</param>
    public void Present(Rectangle? area)
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (_factor != 1)
            ScaleDown(area);
        _holdsShown = true;
        Show();
    }

    private void ScaleDown(Rectangle? area)
    {
        Raylib.BeginTextureMode(_scaled);
        if (area is { } part)
            Raylib.BeginScissorMode((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
        var source = new Rectangle(0, 0, _width * _factor, -_height * _factor);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
        if (area != null)
            Raylib.EndScissorMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the last finished frame over the whole window again.</summary>
    /// <returns>False when the texture does not hold it: the frame must be drawn again.</returns>
    public unsafe bool Show()
    {
        var shown = Shown;
        if (shown.Id == 0 || !_holdsShown)
            return false;
        // A framebuffer blit, not a textured quad: the software GL then copies rows instead of shading every pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, shown.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        Blit(0, 0, _width, _height, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        return true;
    }

    /// <summary>
    /// Makes every call the texture's drawing makes once, on a one-pixel texture let go at the end: the
    /// runtime binds each native function at its first call, and binding allocates, so the first small
    /// change in play costs no garbage. Before the first frame, which covers the whole window.
    /// </summary>
    public void Warm()
    {
        Begin(1, 1);
        Clip(new Rectangle(0, 0, 1, 1));
        Unclip();
        Present(new Rectangle(0, 0, 1, 1));
        Unload();
        _width = _height = 0;
        _holdsShown = false;
    }

    // rlgl's own blit, found in the loaded raylib: the binding declares it without its arguments.
    private static readonly unsafe delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(
            EmbeddedRaylib.Library, "rlBlitFramebuffer");

    private void Resize(int width, int height)
    {
        Unload();
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _factor = Math.Max(_width, _height) * factor <= MaxTextureSide ? factor : 1;
        _target = ColourOnly(_width * _factor, _height * _factor);
        if (_factor == 1)
            return;
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _scaled = ColourOnly(_width, _height);
        Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Point);
    }

    /// <summary>
    /// A render texture without the depth buffer raylib's own would carry: nothing here tests depth
    /// (drawing follows the list's order), and at 1280x1000 that buffer alone is 5 MiB, four times that at twice the size.
    /// </summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
            return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete)
            return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    private void Unload()
    {
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        if (_scaled.Id != 0)
            Raylib.UnloadRenderTexture(_scaled);
        _target = default;
        _scaled = default;
    }

    public void Dispose() => Unload();
}
