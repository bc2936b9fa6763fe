using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The advances of the game's font read straight from its file at <see cref="FontLibrary.MeasureSize"/>, large so
/// that rounding hardly shows, and scaled to the asked size. Needs no window: the layout measures with it in the
/// window and in a headless check alike. The advances are read from the font's tables as the rasteriser would
/// give them, without rasterising. Font sizes are em sizes; a line is <see cref="LineHeightEm"/> ems high.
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
        var widths = TrueTypeAdvances.Read(fontData, FontLibrary.MeasureSize, codepoints) ?? RasterisedWidths(fontData, FontLibrary.MeasureSize, codepoints, source);
        for (var i = 0; i < codepoints.Length; i++)
        {
            if ((uint)codepoints[i] < DirectLookupSize) _direct[codepoints[i]] = widths[i];
            else _others[codepoints[i]] = widths[i];
        }

        _fallback = _direct['?'] is var question && float.IsNaN(question) ? 0 : question;
    }

    public float LineHeightEm { get; }

    /// <summary>The widths Raylib's rasteriser gives the glyphs of <paramref name="codepoints"/> at <paramref name="pixelSize"/>.</summary>
    internal static float[] RasterisedWidths(byte[] fontData, int pixelSize, int[] codepoints, string source)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = fontData)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(file, fontData.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) throw new InvalidOperationException($"The font \"{source}\" cannot be read.");
        try
        {
            var widths = new float[codepoints.Length];
            // A glyph the rasteriser gave no advance to is as wide as its image, as Raylib draws it.
            for (var i = 0; i < codepoints.Length; i++) widths[i] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
            return widths;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    public float GetAdvance(int codepoint, float fontSize)
    {
        if (codepoint < 32) return 0;
        var advance = (uint)codepoint < DirectLookupSize ? _direct[codepoint] : _others.GetValueOrDefault(codepoint, float.NaN);
        return (float.IsNaN(advance) ? _fallback : advance) * fontSize * LineHeightEm / FontLibrary.MeasureSize;
    }

    public float GetLineHeight(float fontSize) => fontSize * LineHeightEm;
}
