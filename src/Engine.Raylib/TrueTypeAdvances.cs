using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// The width Raylib's font loading gives each glyph at a pixel size, read from the TrueType tables (character
/// map, horizontal metrics, glyph boxes) without rasterising a glyph: the advance rounded down at that size,
/// the box's width for a glyph whose advance rounds to nothing, and nothing for a blank glyph or one the font
/// lacks (the space keeps its advance).
/// </summary>
internal static class TrueTypeAdvances
{
    /// <summary>The widths of <paramref name="codepoints"/>; null for a font these tables cannot be read from (the caller rasterises then).</summary>
    public static float[]? Read(byte[] font, int pixelSize, int[] codepoints)
    {
        try
        {
            return ReadTables(font, pixelSize, codepoints);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or InvalidDataException)
        {
            return null;
        }
    }

    private static float[]? ReadTables(byte[] font, int pixelSize, int[] codepoints)
    {
        var data = font.AsSpan();
        if (U32(data, 0) is not (0x00010000u or 0x74727565u)) return null; // not a TrueType outline font
        int cmap = 0, head = 0, hhea = 0, hmtx = 0, loca = 0, glyf = 0, maxp = 0;
        for (var i = 0; i < U16(data, 4); i++)
        {
            var record = 12 + 16 * i;
            var offset = (int)U32(data, record + 8);
            switch (U32(data, record))
            {
                case 0x636D6170: cmap = offset; break;
                case 0x68656164: head = offset; break;
                case 0x68686561: hhea = offset; break;
                case 0x686D7478: hmtx = offset; break;
                case 0x6C6F6361: loca = offset; break;
                case 0x676C7966: glyf = offset; break;
                case 0x6D617870: maxp = offset; break;
            }
        }

        if (cmap == 0 || head == 0 || hhea == 0 || hmtx == 0 || loca == 0 || glyf == 0 || maxp == 0) return null;
        var map = CharacterMap(data, cmap);
        var mapFormat = map == 0 ? -1 : U16(data, map);
        if (mapFormat is not (4 or 12)) return null;
        var glyphCount = U16(data, maxp + 4);
        var longLocations = S16(data, head + 50);
        if (longLocations is not (0 or 1)) return null;
        var longMetrics = U16(data, hhea + 34);
        var scale = pixelSize / (float)(S16(data, hhea + 4) - S16(data, hhea + 6));

        var widths = new float[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            var glyph = mapFormat == 4 ? GlyphOfFormat4(data, map, codepoint) : GlyphOfFormat12(data, map, codepoint);
            if (glyph <= 0) continue;
            var advance = (int)(S16(data, hmtx + 4 * Math.Min(glyph, longMetrics - 1)) * scale);
            var boxWidth = 0;
            var outline = glyph < glyphCount ? Outline(data, loca, glyf, longLocations == 1, glyph) : -1;
            if (outline >= 0)
            {
                int x0 = S16(data, outline + 2), y0 = S16(data, outline + 4), x1 = S16(data, outline + 6), y1 = S16(data, outline + 8);
                var width = (int)Math.Ceiling(x1 * scale) - (int)Math.Floor(x0 * scale);
                var height = (int)Math.Ceiling(-y0 * scale) - (int)Math.Floor(-y1 * scale);
                boxWidth = width != 0 && height != 0 ? width : 0;
            }

            if (codepoint == 32) widths[i] = advance;
            else if (boxWidth != 0) widths[i] = advance != 0 ? advance : boxWidth;
        }

        return widths;
    }

    /// <summary>The Unicode character map the rasteriser uses: the last Windows Unicode or Unicode-platform one listed.</summary>
    private static int CharacterMap(ReadOnlySpan<byte> data, int cmap)
    {
        var found = 0;
        for (var i = 0; i < U16(data, cmap + 2); i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) found = cmap + (int)U32(data, record + 4);
        }

        return found;
    }

    private static int GlyphOfFormat4(ReadOnlySpan<byte> data, int map, int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        var segments = U16(data, map + 6) / 2;
        var ends = map + 14;
        for (var item = 0; item < segments; item++)
        {
            if (U16(data, ends + 2 * item) < codepoint) continue;
            var start = U16(data, ends + segments * 2 + 2 + 2 * item);
            if (codepoint < start) return 0;
            var rangeOffsetAt = ends + segments * 6 + 2 + 2 * item;
            var rangeOffset = U16(data, rangeOffsetAt);
            // As the rasteriser reads it: a glyph found through the range offset takes no delta.
            return rangeOffset == 0
                ? (ushort)(codepoint + S16(data, ends + segments * 4 + 2 + 2 * item))
                : U16(data, rangeOffsetAt + rangeOffset + (codepoint - start) * 2);
        }

        return 0;
    }

    private static int GlyphOfFormat12(ReadOnlySpan<byte> data, int map, int codepoint)
    {
        var groups = (int)U32(data, map + 12);
        for (var group = 0; group < groups; group++)
        {
            var at = map + 16 + group * 12;
            var start = U32(data, at);
            if ((uint)codepoint >= start && (uint)codepoint <= U32(data, at + 4)) return (int)(U32(data, at + 8) + (uint)codepoint - start);
        }

        return 0;
    }

    /// <summary>Where the glyph's outline starts in the glyph table; -1 for a glyph without one (a space).</summary>
    private static int Outline(ReadOnlySpan<byte> data, int loca, int glyf, bool longLocations, int glyph)
    {
        int from, to;
        if (longLocations)
        {
            from = (int)U32(data, loca + glyph * 4);
            to = (int)U32(data, loca + glyph * 4 + 4);
        }
        else
        {
            from = U16(data, loca + glyph * 2) * 2;
            to = U16(data, loca + glyph * 2 + 2) * 2;
        }

        return from == to ? -1 : glyf + from;
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
