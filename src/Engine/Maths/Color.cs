/*
 * Holds an immutable RGBA colour and converts it to and from packed integers and hex text. The
 * packed form puts red in the top byte and alpha in the lowest. TryParseHex builds on FromRgba32,
 * and ToHex on ToRgba32, so both directions share that byte order.
 */
using System.Globalization;

namespace Engine.Maths;

/// <summary>A colour with float channels in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The factor t is not clamped, so values outside 0 to 1 extrapolate beyond the two colours.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // On failure the caller gets all channels zero, alpha included, since default bypasses the
        // constructor's alpha of 1.
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Six digits carry no alpha, so an opaque byte is appended: FF8000 becomes 0xFF8000FF.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = FromRgba32(value);
        return true;
    }

    public static Color FromRgba32(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f,
        ((rgba >> 16) & 0xFF) / 255f,
        ((rgba >> 8) & 0xFF) / 255f,
        (rgba & 0xFF) / 255f);

    /// <summary>
    /// Clamping keeps each channel within its own byte; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    public uint ToRgba32() =>
        ((uint)Math.Round(Math.Clamp(R, 0, 1) * 255) << 24) |
        ((uint)Math.Round(Math.Clamp(G, 0, 1) * 255) << 16) |
        ((uint)Math.Round(Math.Clamp(B, 0, 1) * 255) << 8) |
        (uint)Math.Round(Math.Clamp(A, 0, 1) * 255);

    /// <summary>"RRGGBB", or "RRGGBBAA" when not opaque.</summary>
    public string ToHex()
    {
        var rgba = ToRgba32();
        return (rgba & 0xFF) == 0xFF ? (rgba >> 8).ToString("X6", CultureInfo.InvariantCulture) : rgba.ToString("X8", CultureInfo.InvariantCulture);
    }
}
