using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// One laid-out character of a text label, in the label's local space (y up). The low half of a
/// surrogate pair is a glyph of codepoint 0 and no width, so that glyphs stay one per UTF-16 unit.
/// </summary>
public readonly record struct TextGlyph(int Codepoint, float X, float LineTop, float Advance, bool HasColor, Color Color, int LinkIndex, int Line);
