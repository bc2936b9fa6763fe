/*
 * Turns tagged text into a flat run of characters, each carrying the colour and link in force
 * where it stood. Parse scans once from left to right and hands each candidate tag to TryApplyTag,
 * which changes the colour stack, its depth or the current link, or returns false so that the
 * bracket is kept as text. The colour state lives on the stack of a single Parse call, while the
 * caller's buffer and id list receive the results.
 */
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Reads the tags of a rich text: colours as <c>&lt;#RRGGBB&gt;</c>, <c>&lt;#RRGGBBAA&gt;</c> or
/// <c>&lt;color=...&gt;</c> (a hex value or one of black, blue, green, orange, purple, red, white,
/// yellow, quoted or not) closed by <c>&lt;/color&gt;</c>, and links as <c>&lt;link="id"&gt;</c>
/// closed by <c>&lt;/link&gt;</c>. Colours nest; anything else in angle brackets stays text.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Measured from '&lt;' to '&gt;', so a tag may hold up to 127 characters between its brackets;
    /// a longer one stays text.
    /// </summary>
    private const int MaxTagLength = 128;

    /// <summary>Fills <paramref name="characters"/> and <paramref name="linkIds"/> (both cleared first).</summary>
    public static void Parse(string text, bool richText, RichCharacterBuffer characters, List<string> linkIds) =>
        Parse(text.AsSpan(), richText, characters, linkIds);

    /// <summary>Fills <paramref name="characters"/> and <paramref name="linkIds"/> (both cleared first).</summary>
    public static void Parse(ReadOnlySpan<char> text, bool richText, RichCharacterBuffer characters, List<string> linkIds)
    {
        characters.Clear();
        linkIds.Clear();
        Span<Color> colorStack = stackalloc Color[16];
        // Depth 0 means no colour, and a link of -1 means no link.
        var colorDepth = 0;
        var link = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (richText && c == '<')
            {
                // This takes the first '>' after the bracket, even one that belongs to a later
                // tag. In "a < b <#F00>x" the first '<' yields " b <#F00", which is refused, so
                // only that '<' is copied and the scan reaches the real tag by itself.
                var after = text[(i + 1)..].IndexOf('>');
                var close = after < 0 ? -1 : i + 1 + after;
                if (close > i && close - i <= MaxTagLength &&
                    TryApplyTag(text.Slice(i + 1, close - i - 1), colorStack, ref colorDepth, ref link, linkIds))
                {
                    // The loop's own increment then steps past the '>'.
                    i = close;
                    continue;
                }
            }

            var hasColor = colorDepth > 0;
            characters.Add(new RichCharacter(c, hasColor, hasColor ? colorStack[colorDepth - 1] : default, link));
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag, Span<Color> colorStack, ref int colorDepth, ref int link, List<string> linkIds)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '#')
        {
            if (!TryParseColor(tag, out var hex)) return false;
            Push(colorStack, ref colorDepth, hex);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A surplus closing tag is still removed from the text but changes nothing.
            if (colorDepth > 0) colorDepth--;
            return true;
        }

        if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase))
        {
            // Links do not nest: closing one leaves no link, even if another was open before it.
            link = -1;
            return true;
        }

        if (TryValue(tag, "color", out var colorValue))
        {
            if (!TryParseColor(colorValue, out var color)) return false;
            Push(colorStack, ref colorDepth, color);
            return true;
        }

        if (TryValue(tag, "link", out var linkValue))
        {
            // Each opening tag adds its own entry, so two links with the same id get different
            // indices.
            linkIds.Add(linkValue.ToString());
            link = linkIds.Count - 1;
            return true;
        }

        return false;
    }

    private static void Push(Span<Color> stack, ref int depth, Color color)
    {
        // At 16 open colours a further one replaces the top entry instead of running past the
        // span.
        if (depth == stack.Length) depth--;
        stack[depth++] = color;
    }

    /// <summary>Matches <c>name=value</c> or <c>name="value"</c>.</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first because it makes the slice and the index after it valid. The
        // '=' must follow the name directly, so "color =red" is no match.
        if (tag.Length <= name.Length || !tag[..name.Length].Equals(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=')
        {
            return false;
        }

        value = tag[(name.Length + 1)..].Trim();
        // Quotes go only as a matching pair; the length test keeps a lone quote from being sliced
        // as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is 3 or 4)
            {
                Span<char> expanded = stackalloc char[hex.Length * 2];
                // Doubles each digit of the short form, so "F80" becomes "FF8800" and a fourth
                // digit gives the alpha.
                for (var i = 0; i < hex.Length; i++) expanded[2 * i] = expanded[2 * i + 1] = hex[i];
                return TryParseHex(expanded, out color);
            }

            return TryParseHex(hex, out color);
        }

        // Without a '#' only these names count, in any case; "color=FF0000" is refused and its tag
        // stays text.
        switch (value.ToString().ToLowerInvariant())
        {
            case "black": color = Color.Black; return true;
            case "blue": color = Color.Blue; return true;
            case "green": color = Color.Green; return true;
            case "orange": color = new Color(1f, 0.5f, 0f); return true;
            case "purple": color = new Color(0.63f, 0.125f, 0.94f); return true;
            case "red": color = Color.Red; return true;
            case "white": color = Color.White; return true;
            case "yellow": color = Color.Yellow; return true;
            default: return false;
        }
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // Eight hex digits at most also means the value fits in a uint.
        if (hex.Length is not (6 or 8)) return false;
        if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Six digits carry no alpha, so they move up a byte and get full opacity: FF8800 becomes
        // FF8800FF.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = Color.FromRgba32(value);
        return true;
    }
}
