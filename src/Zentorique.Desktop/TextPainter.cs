using System.Numerics;
using Raylib_cs;
using Zentorique.Platform;

namespace Zentorique.Desktop;

/// <summary>
/// Draws text with one font, glyph by glyph, so no string is copied for the native side and every
/// line can be aligned on its own. Lines are centred on the height of the capitals.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised at this size and scaled, with mipmaps, for smooth small text. The biggest
    /// titles are about 80 px on a 1000-line window and 170 px on a 2160-line one, drawn at the window's
    /// size; this is the largest size whose atlas of these glyphs stays 1024 x 1024 (2.7 MiB with its
    /// levels, against twice that at the next size up).
    /// </summary>
    public const int BaseSize = 112;

    private const float LineSpacing = 1.2f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly float _capMiddle;
    private readonly float _spacing;

    private TextPainter(Font font, bool ownsFont)
    {
        _font = font;
        _ownsFont = ownsFont;
        // raylib's own bitmap font wants a little room between glyphs; TrueType advances include it.
        _spacing = ownsFont ? 0f : 0.1f;
        var capital = Glyph('H');
        _capMiddle = (capital.Info.OffsetY + capital.Box.Height / 2f) / font.BaseSize;
    }

    /// <summary>Bytes of the atlas texture: two a pixel (grey and alpha), a third more for its smaller levels.</summary>
    public long AtlasBytes => _ownsFont ? 2L * _font.Texture.Width * _font.Texture.Height * 4 / 3 : 0;

    /// <summary>Rasterises the glyphs of a font file; needs no window, so it may run beside the window's opening.</summary>
    public static FontAtlas? Prepare(string? path) => path == null ? null : FontAtlas.Rasterise(path, BaseSize, Codepoints);

    /// <summary>Makes the font from a prepared atlas, or falls back to raylib's built-in font.</summary>
    public static TextPainter Load(FontAtlas? atlas, string? path, ILog log)
    {
        if (atlas != null)
        {
            var font = atlas.ToFont();
            if (font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new TextPainter(font, ownsFont: true);
            }
            Raylib.UnloadFont(font);
        }
        if (path != null)
            log.Error($"Font not loaded: {path}; using the built-in font.");
        return new TextPainter(Raylib.GetFontDefault(), ownsFont: false);
    }

    /// <summary>Draws the text inside the box: each line aligned, the block centred vertically.</summary>
    public void Draw(string text, Rectangle box, float size, TextAlign align, Raylib_cs.Color color)
    {
        if (text.Length == 0 || size <= 0)
            return;
        int lines = 1;
        foreach (char c in text)
            if (c == '\n')
                lines++;
        // A text wider than its box shrinks to fit it: a narrow window or column, or a number far larger
        // than its label was made for (a hand-edited save), never cuts a caption or runs over its neighbours.
        float widest = WidestLine(text, size);
        if (widest > box.Width && box.Width > 0)
            size *= box.Width / widest;
        float lineHeight = size * LineSpacing;
        float firstMiddle = box.Y + box.Height / 2f - (lines - 1) * lineHeight / 2f;

        for (int line = 0, start = 0; line < lines; line++)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            float width = Width(text, start, end, size);
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            float top = firstMiddle + line * lineHeight - _capMiddle * size;
            DrawRun(text, start, end, new Vector2(MathF.Round(x), MathF.Round(top)), size, color);
            start = end + 1;
        }
    }

    /// <summary>One character centred on a point by its own outline, as the letter on a dot.</summary>
    public void DrawCentred(char letter, Vector2 centre, float size, Raylib_cs.Color color)
    {
        var glyph = Glyph(letter);
        float scale = size / _font.BaseSize;
        var origin = centre - new Vector2(glyph.Info.OffsetX + glyph.Box.Width / 2f, glyph.Info.OffsetY + glyph.Box.Height / 2f) * scale;
        Raylib.DrawTextCodepoint(_font, letter, origin, size, color);
    }

    private float WidestLine(string text, float size)
    {
        float widest = 0;
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            widest = MathF.Max(widest, Width(text, start, end, size));
            start = end + 1;
        }
        return widest;
    }

    private float Width(string text, int start, int end, float size)
    {
        float scale = size / _font.BaseSize;
        float width = 0;
        for (int i = start; i < end; i++)
        {
            width += Advance(text[i]) * scale;
            if (i + 1 < end)
                width += _spacing * size;
        }
        return width;
    }

    private void DrawRun(string text, int start, int end, Vector2 at, float size, Raylib_cs.Color color)
    {
        float scale = size / _font.BaseSize;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            if (c != ' ' && c != '\t' && c != '\r')
                Raylib.DrawTextCodepoint(_font, c, at, size, color);
            at.X += Advance(c) * scale + _spacing * size;
        }
    }

    private float Advance(char c)
    {
        var glyph = Glyph(c);
        return glyph.Info.AdvanceX != 0 ? glyph.Info.AdvanceX : glyph.Box.Width;
    }

    private (GlyphInfo Info, Rectangle Box) Glyph(char c)
    {
        int index = Raylib.GetGlyphIndex(_font, c);
        return (_font.Glyphs[index], _font.Recs[index]);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        // A few typographic signs a label may use.
        list.AddRange("×•…–—‘’“”✓★éèàçüöä".Select(c => (int)c));
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_ownsFont)
            Raylib.UnloadFont(_font);
    }
}
