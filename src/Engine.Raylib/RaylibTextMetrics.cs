using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Glyph advances of the real font, taken from one large atlas and scaled to the asked size. Font
/// sizes are em sizes; an atlas is rasterised at the line height (ascender to descender), which is
/// <see cref="LineHeightEm"/> times the em size.
/// </summary>
public sealed class RaylibTextMetrics : ITextMetrics
{
    private readonly FontAtlas _atlas;
    private readonly float _lineHeightEm;

    public RaylibTextMetrics(FontAtlas atlas, float lineHeightEm)
    {
        _atlas = atlas;
        _lineHeightEm = lineHeightEm;
    }

    public float LineHeightEm => _lineHeightEm;

    public float GetAdvance(int codepoint, float fontSize)
    {
        if (codepoint < 32) return 0;
        var index = _atlas.GlyphIndex(codepoint);
        ref var glyph = ref _atlas.Glyph(index);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _atlas.GlyphRect(index).Width;
        return advance * fontSize * _lineHeightEm / _atlas.PixelSize;
    }

    public float GetLineHeight(float fontSize) => fontSize * _lineHeightEm;
}
