using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The advances of the game's font read straight from its file at <see cref="FontLibrary.MeasureSize"/>, large so
/// that rounding hardly shows, and scaled to the asked size. Needs no window: the layout measures with it in the
/// window and in a headless check alike. Font sizes are em sizes; a line is <see cref="LineHeightEm"/> ems high.
/// A codepoint the font was not read for measures as '?'.
/// </summary>
public sealed unsafe class FontFileTextMetrics : ITextMetrics
{
    private const int DirectLookupSize = 0x2200;
    private readonly float[] _direct = new float[DirectLookupSize];
    private readonly Dictionary<int, float> _others = new();
    private readonly float _fallback;

    /// <param name="lineHeightEm">Ascender minus descender over units per em; DejaVu Sans has (1901 + 483) / 2048.</param>
    public FontFileTextMetrics(string fontPath, float lineHeightEm = FontLibrary.DejaVuLineHeightEm)
        : this(File.ReadAllBytes(fontPath), lineHeightEm, fontPath)
    {
    }

    public FontFileTextMetrics(byte[] fontData, float lineHeightEm = FontLibrary.DejaVuLineHeightEm, string source = "the font data")
    {
        LineHeightEm = lineHeightEm;
        Array.Fill(_direct, float.NaN);
        var codepoints = FontLibrary.BuildCodepoints();
        GlyphInfo* glyphs;
        fixed (byte* file = fontData)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(file, fontData.Length, FontLibrary.MeasureSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) throw new InvalidOperationException($"The font \"{source}\" cannot be read.");
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                // A glyph the rasteriser gave no advance to is as wide as its image, as Raylib draws it.
                float advance = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                var codepoint = glyphs[i].Value;
                if ((uint)codepoint < DirectLookupSize) _direct[codepoint] = advance;
                else _others[codepoint] = advance;
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        }

        _fallback = _direct['?'] is var question && float.IsNaN(question) ? 0 : question;
    }

    public float LineHeightEm { get; }

    public float GetAdvance(int codepoint, float fontSize)
    {
        if (codepoint < 32) return 0;
        var advance = (uint)codepoint < DirectLookupSize ? _direct[codepoint] : _others.GetValueOrDefault(codepoint, float.NaN);
        return (float.IsNaN(advance) ? _fallback : advance) * fontSize * LineHeightEm / FontLibrary.MeasureSize;
    }

    public float GetLineHeight(float fontSize) => fontSize * LineHeightEm;
}
