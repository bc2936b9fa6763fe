using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The half of making a font atlas that needs no window: the glyphs rasterised and packed into an
/// image, done on another thread while the window opens. <see cref="Upload"/>, on the window's
/// thread, makes the font of it as Raylib's own loading from memory would.
/// </summary>
public sealed unsafe class FontRasterisation
{
    // Raylib's padding around each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private Image _atlas;
    private bool _uploaded;

    private FontRasterisation(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, int pixelSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the TrueType data at <paramref name="pixelSize"/>; null when the data holds no font.</summary>
    public static FontRasterisation? Rasterise(byte[] fontData, int pixelSize, int[] codepoints)
    {
        fixed (byte* data = fontData)
        fixed (int* points = codepoints)
        {
            var glyphs = RL.LoadFontData(data, fontData.Length, pixelSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
            // Each glyph's own image becomes its part of the atlas, as Raylib does.
            for (var i = 0; i < codepoints.Length; i++)
            {
                RL.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
            }

            return new FontRasterisation(glyphs, recs, codepoints.Length, atlas, pixelSize);
        }
    }

    /// <summary>Makes the font's texture (on the window's thread, once); the font then owns the glyph data.</summary>
    public Font Upload()
    {
        if (_uploaded) throw new InvalidOperationException("The font was made already.");
        _uploaded = true;
        var texture = RL.LoadTextureFromImage(_atlas);
        RL.UnloadImage(_atlas);
        _atlas = default;
        return new Font
        {
            BaseSize = PixelSize,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }
}
