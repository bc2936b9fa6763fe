using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One font rasterised at one pixel size, with a fast codepoint-to-glyph lookup.</summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private const int DirectLookupSize = 0x2200;
    private readonly int[] _direct = new int[DirectLookupSize];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private bool _disposed;

    public FontAtlas(Font font, int pixelSize)
    {
        Font = font;
        PixelSize = pixelSize;
        Array.Fill(_direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if ((uint)codepoint < DirectLookupSize) _direct[codepoint] = i;
            else _others[codepoint] = i;
        }

        _fallback = Math.Max(0, Lookup('?'));
    }

    public Font Font { get; }

    public int PixelSize { get; }

    /// <summary>The glyph index of <paramref name="codepoint"/>, or that of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        var index = Lookup(codepoint);
        return index >= 0 ? index : _fallback;
    }

    public bool HasGlyph(int codepoint) => Lookup(codepoint) >= 0;

    public ref GlyphInfo Glyph(int index) => ref Font.Glyphs[index];

    public ref Rectangle GlyphRect(int index) => ref Font.Recs[index];

    private int Lookup(int codepoint)
    {
        if ((uint)codepoint < DirectLookupSize) return _direct[codepoint];
        return _others.TryGetValue(codepoint, out var index) ? index : -1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib_cs.Raylib.UnloadFont(Font);
    }
}
