using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The advances of the game's font read straight from its file, without a window: texts measure as in the
/// window's layout (<see cref="RaylibTextMetrics"/> at <see cref="FontLibrary.MeasureSize"/>), so that a headless
/// check can tell whether a text fits its box.
/// </summary>
public sealed unsafe class FontFileTextMetrics : ITextMetrics
{
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallback;
    private readonly float _lineHeightEm;

    public FontFileTextMetrics(string fontPath, float lineHeightEm = 2384f / 2048f)
    {
        _lineHeightEm = lineHeightEm;
        var data = File.ReadAllBytes(fontPath);
        var codepoints = FontLibrary.BuildCodepoints();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(file, data.Length, FontLibrary.MeasureSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null) throw new InvalidOperationException($"The font \"{fontPath}\" cannot be read.");
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var advance = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
                _advances[glyphs[i].Value] = advance / (float)FontLibrary.MeasureSize;
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        }

        _fallback = _advances.GetValueOrDefault('?');
    }

    public float GetAdvance(int codepoint, float fontSize) =>
        codepoint < 32 ? 0 : _advances.GetValueOrDefault(codepoint, _fallback) * fontSize * _lineHeightEm;

    public float GetLineHeight(float fontSize) => fontSize * _lineHeightEm;
}
