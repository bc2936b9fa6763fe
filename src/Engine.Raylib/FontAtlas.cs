using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>
/// One font rasterised at one pixel size, its glyphs found through the lookup its font's atlases share.
/// Rasterising needs no window, so it may run on another thread; the atlas is drawn once <see cref="Upload"/>
/// has made its texture. Making an atlas allocates only the atlas itself on the managed heap.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixels of space around each glyph in the texture, as Raylib's own font loading leaves.</summary>
    private const int GlyphPadding = 4;
    private readonly GlyphLookup _lookup;
    private Font _font;
    private RaylibImage _pixels;
    private bool _disposed;

    private FontAtlas(Font font, int pixelSize, RaylibImage pixels, GlyphLookup lookup)
    {
        _font = font;
        _pixels = pixels;
        PixelSize = pixelSize;
        _lookup = lookup;
    }

    public Font Font => _font;

    public int PixelSize { get; }

    /// <summary>Whether the texture is made, so that the atlas can be drawn.</summary>
    public bool IsUploaded => _font.Texture.Id != 0;

    /// <summary>
    /// Rasterises the codepoints of <paramref name="lookup"/> of the font file at <paramref name="pixelSize"/> into
    /// an image, on any thread; null when the file cannot be read.
    /// </summary>
    public static FontAtlas? Rasterise(byte[] fontData, int pixelSize, GlyphLookup lookup)
    {
        var codepoints = lookup.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* file = fontData)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(file, fontData.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) return null;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].Value == codepoints[i]) continue;
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
            throw new InvalidOperationException($"The rasteriser returned glyph {glyphs[i].Value} where {codepoints[i]} was asked for.");
        }

        Rectangle* rects = null;
        var pixels = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &rects, codepoints.Length, pixelSize, GlyphPadding, 0);
        // Each glyph is in the atlas image now; its own picture is not needed to draw it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        var font = new Font
        {
            BaseSize = pixelSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = rects,
        };
        return new FontAtlas(font, pixelSize, pixels, lookup);
    }

    /// <summary>Makes the texture from the rasterised image; needs the window's thread. Allocates nothing.</summary>
    public void Upload()
    {
        if (_disposed || IsUploaded) return;
        _font.Texture = Raylib_cs.Raylib.LoadTextureFromImage(_pixels);
        Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.UnloadImage(_pixels);
        _pixels = default;
    }

    /// <summary>The glyph index of <paramref name="codepoint"/>, or that of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        var index = _lookup.Find(codepoint);
        return index >= 0 ? index : _lookup.Fallback;
    }

    public bool HasGlyph(int codepoint) => _lookup.Find(codepoint) >= 0;

    public ref GlyphInfo Glyph(int index) => ref _font.Glyphs[index];

    public ref Rectangle GlyphRect(int index) => ref _font.Recs[index];

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsUploaded) Raylib_cs.Raylib.UnloadTexture(_font.Texture);
        Raylib_cs.Raylib.UnloadImage(_pixels);
        Raylib_cs.Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib_cs.Raylib.MemFree(_font.Recs);
    }
}
