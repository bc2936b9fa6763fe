namespace Engine.Raylib;

/// <summary>
/// Codepoint to glyph index for a list of codepoints rasterised in that order. Every atlas of a font holds the
/// same list, so its atlases share one lookup and a new size costs no table of its own.
/// </summary>
public sealed class GlyphLookup
{
    private const int DirectLookupSize = 0x2200;
    private readonly int[] _direct = new int[DirectLookupSize];
    private readonly Dictionary<int, int> _others = new();
    private readonly int[] _codepoints;

    public GlyphLookup(int[] codepoints)
    {
        _codepoints = codepoints;
        Array.Fill(_direct, -1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            if ((uint)codepoint < DirectLookupSize) _direct[codepoint] = i;
            else _others[codepoint] = i;
        }

        Fallback = Math.Max(0, Find('?'));
    }

    /// <summary>The codepoints, in the order their glyphs are rasterised.</summary>
    public ReadOnlySpan<int> Codepoints => _codepoints;

    public int Count => _codepoints.Length;

    /// <summary>The glyph index of '?', drawn for a codepoint the font lacks.</summary>
    public int Fallback { get; }

    /// <summary>The glyph index of <paramref name="codepoint"/>, or -1.</summary>
    public int Find(int codepoint)
    {
        if ((uint)codepoint < DirectLookupSize) return _direct[codepoint];
        return _others.TryGetValue(codepoint, out var index) ? index : -1;
    }
}
