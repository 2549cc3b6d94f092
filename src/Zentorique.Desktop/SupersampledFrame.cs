using System.Numerics;
using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// Smooth edges everywhere: the frame is drawn into a texture twice the window's size and scaled down
/// with bilinear filtering, so each window pixel averages four samples. The MSAA the window asks for
/// is not there on every GL (Mesa's software renderer ignores it), this always is.
/// </summary>
internal sealed class SupersampledFrame : IDisposable
{
    public const int Factor = 2;

    /// <summary>Past this size the texture would cost too much memory; such windows draw at their own size.</summary>
    private const int MaxTextureSide = 8192;

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _fine, _quick;
    private int _width, _height, _factor;
    private bool _quickShown;

    /// <summary>
    /// Starts drawing the frame in window pixels into the texture. A frame in motion may go without the
    /// supersampling: it shows for a few milliseconds only, and the software renderer then keeps up; the
    /// still frame it settles on is drawn smooth again.
    /// </summary>
    public void Begin(int width, int height, bool inMotion = false)
    {
        if (width != _width || height != _height || _fine.Id == 0)
            Resize(width, height);
        _quickShown = inMotion && _factor > 1;
        if (_quickShown && _quick.Id == 0)
            _quick = Load(_width, _height);
        Raylib.BeginTextureMode(_quickShown ? _quick : _fine);
        if (!_quickShown)
            Rlgl.Scalef(_factor, _factor, 1);
        // Translucent shapes blend their colour but leave the texture opaque, so it shows as drawn.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends the texture and draws it, scaled down, over the whole window.</summary>
    public void Present()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Show();
    }

    /// <summary>Draws the last finished texture over the whole window again.</summary>
    public void Show()
    {
        var target = _quickShown ? _quick : _fine;
        if (target.Id == 0)
            return;
        int factor = _quickShown ? 1 : _factor;
        var source = new Rectangle(0, 0, _width * factor, -_height * factor);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
    }

    private void Resize(int width, int height)
    {
        Unload();
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _factor = Math.Max(_width, _height) * Factor <= MaxTextureSide ? Factor : 1;
        _fine = Load(_width * _factor, _height * _factor);
    }

    private static RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    private void Unload()
    {
        if (_fine.Id != 0)
            Raylib.UnloadRenderTexture(_fine);
        if (_quick.Id != 0)
            Raylib.UnloadRenderTexture(_quick);
        _fine = _quick = default;
    }

    public void Dispose() => Unload();
}
