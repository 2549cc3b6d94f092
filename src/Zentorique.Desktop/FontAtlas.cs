using Raylib_cs;

namespace Zentorique.Desktop;

/// <summary>
/// The glyphs of a font file rasterised into one atlas image, in memory only. This is the slow half of
/// loading a font and needs no window, so it runs while the window opens; the texture is made later.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>Room around each glyph in the atlas, as raylib leaves it, so filtering never bleeds.</summary>
    public const int Padding = 4;

    private FontAtlas(int baseSize, int count, GlyphInfo* glyphs, Rectangle* boxes, Image image)
    {
        BaseSize = baseSize;
        Count = count;
        Glyphs = glyphs;
        Boxes = boxes;
        Image = image;
    }

    public int BaseSize { get; }
    public int Count { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Boxes { get; }
    public Image Image { get; }

    /// <summary>The atlas of the file, or null when it cannot be read or rasterised.</summary>
    public static FontAtlas? Rasterise(string path, int baseSize, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, baseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;

        Rectangle* boxes = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &boxes, codepoints.Length, baseSize, Padding, 0);
        if (image.Data == null || boxes == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        // Each glyph's own bitmap is in the atlas now; only the atlas is drawn from, so they need not stay in memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // Smaller levels for smooth small text, made here rather than by the GL, which is slow at it without a GPU.
        Raylib.ImageMipmaps(&image);
        return new FontAtlas(baseSize, codepoints.Length, glyphs, boxes, image);
    }

    /// <summary>Uploads the atlas and its smaller levels into a texture (a window must be open) and hands its parts to a raylib font.</summary>
    public Font ToFont()
    {
        var texture = Raylib.LoadTextureFromImage(Image);
        Raylib.UnloadImage(Image);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = Boxes,
            Glyphs = Glyphs,
        };
    }
}
