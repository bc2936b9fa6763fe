namespace Engine.UI;

/// <summary>One line of a laid-out text: its glyphs, its width and its top edge in local space.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Top, float Width);
