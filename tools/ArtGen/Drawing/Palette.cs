/*
 * Parses hex colours and blends them channel by channel; Lighten, Darken and Outline are all Mix
 * with a different target.
 */
using SkiaSharp;

namespace Cratelore.ArtGen.Drawing;

/// <summary>Colour arithmetic shared by every painter.</summary>
public static class Palette
{
    /// <summary>The ink of every outline: a deep violet-navy, mixed into each shape's own colour.</summary>
    public static readonly SKColor Ink = new(0x1E, 0x14, 0x38);

    /// <summary>
    /// Takes RRGGBB or RRGGBBAA with an optional leading #, so "#FF8000" becomes (255, 128, 0) with
    /// alpha 255. Fewer than six digits throw.
    /// </summary>
    public static SKColor Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var r = Convert.ToByte(s[..2], 16);
        var g = Convert.ToByte(s[2..4], 16);
        var b = Convert.ToByte(s[4..6], 16);
        var a = s.Length >= 8 ? Convert.ToByte(s[6..8], 16) : (byte)255;
        return new SKColor(r, g, b, a);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// The white target carries the alpha of c, so mixing changes only the colour and leaves
    /// transparency as it was.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>
    /// Black comes out as (23, 16, 44), 78% of the way to Ink; alpha is forced to 255, so even
    /// translucent shapes get a solid outline.
    /// </summary>
    public static SKColor Outline(SKColor c) => Mix(c, Ink, 0.78f).WithAlpha(255);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255));
}
