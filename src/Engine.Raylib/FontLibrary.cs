namespace Engine.Raylib;

/// <summary>
/// The game's font, rasterised at the sizes of <see cref="FontSizeLadder"/> that texts are drawn at, so that
/// text stays sharp. A size first wanted near an atlas already made is drawn scaled from that one, and once it
/// has held for a few frames (not a label passing through sizes in a scale animation) its own atlas is
/// rasterised on another thread and taken up at the start of a later frame; a frame of steady play never
/// waits for rasterising and allocates nothing for it. Only a size with no atlas near it (the first frame, a
/// window with much larger text) is rasterised at once. Each atlas holds Basic Latin, Latin-1, Cyrillic and
/// common punctuation. Texts are measured from the font file's advances, so that no atlas is made before a
/// text is drawn. Drawing needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int MinPixelSize = 4;
    public const int MaxPixelSize = 256;

    /// <summary>The size whose advances the layout measures with (see <see cref="FontFileTextMetrics"/>).</summary>
    public const int MeasureSize = 128;

    /// <summary>Frames in a row a size must be drawn at before its own atlas is rasterised.</summary>
    public const int SteadyFramesBeforeRasterising = 6;

    /// <summary>A nearest atlas further off than this share of the wanted size is not used for scaling.</summary>
    private const float MaxScaledDifference = 0.25f;

    private static readonly GlyphLookup Glyphs = new(BuildCodepoints());
    // Rasterising toggles the rasteriser's log level, which is shared by every thread.
    private static readonly object RasterisingLock = new();
    private readonly byte[] _fontData;
    private readonly FontAtlas?[] _atlases = new FontAtlas?[MaxPixelSize + 1];
    private readonly int[] _framesHeld = new int[MaxPixelSize + 1];
    private readonly long[] _lastFrameWanted = new long[MaxPixelSize + 1];
    private readonly bool[] _unrasterisable = new bool[MaxPixelSize + 1];
    private readonly FontRasteriser _rasteriser;
    private long _frame = 1;

    /// <summary>Ascender minus descender over units per em of DejaVu Sans: (1901 + 483) / 2048.</summary>
    public const float DejaVuLineHeightEm = 2384f / 2048f;

    public FontLibrary(string fontPath, float lineHeightEm = DejaVuLineHeightEm)
        : this(File.ReadAllBytes(fontPath), lineHeightEm)
    {
    }

    public FontLibrary(byte[] fontData, float lineHeightEm = DejaVuLineHeightEm)
    {
        _fontData = fontData;
        Metrics = new FontFileTextMetrics(fontData, lineHeightEm);
        _rasteriser = new FontRasteriser(MaxPixelSize, Rasterise);
    }

    public FontFileTextMetrics Metrics { get; }

    /// <summary>Atlases made and ready to draw.</summary>
    public int AtlasCount { get; private set; }

    /// <summary>Whether the atlas of <paramref name="pixelSize"/> exactly is ready to draw.</summary>
    public bool Has(int pixelSize) => pixelSize is >= MinPixelSize and <= MaxPixelSize && _atlases[pixelSize] != null;

    /// <summary>Whether an atlas is being rasterised on the other thread or waits to be taken up.</summary>
    public bool IsRasterising => HasPending();

    /// <summary>The atlas of <paramref name="pixelSize"/> (a line height in pixels), rasterised now the first time it is asked for.</summary>
    public FontAtlas Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        if (_atlases[pixelSize] is { } atlas) return atlas;
        atlas = _unrasterisable[pixelSize] ? null : Rasterise(pixelSize);
        if (atlas == null)
        {
            _unrasterisable[pixelSize] = true;
            // The file read at start cannot be rasterised at this size: the nearest size drawn scaled beats no text.
            return Nearest(pixelSize) ?? throw new InvalidOperationException($"The font cannot be rasterised at {pixelSize} px.");
        }

        Keep(atlas);
        return atlas;
    }

    /// <summary>Counts drawn frames and takes up the atlases rasterised meanwhile; the renderer calls it once per frame.</summary>
    public void BeginFrame()
    {
        _frame++;
        while (_rasteriser.TryTake(out var atlas))
        {
            if (_atlases[atlas.PixelSize] != null)
            {
                atlas.Dispose();
                continue;
            }

            Keep(atlas);
        }
    }

    /// <summary>
    /// The atlas to draw a text of <paramref name="pixelSize"/> line-height pixels with: the one of its ladder
    /// size when that is ready, otherwise the nearest one, to be scaled, while its own is rasterised.
    /// </summary>
    public FontAtlas GetForDrawing(float pixelSize)
    {
        var wanted = FontSizeLadder.AtlasSizeFor(pixelSize);
        if (_atlases[wanted] is { } own) return own;
        var nearest = Nearest(wanted);
        if (nearest == null || MathF.Abs(nearest.PixelSize - wanted) > wanted * MaxScaledDifference) return Get(wanted);

        var last = _lastFrameWanted[wanted];
        if (last != _frame) _framesHeld[wanted] = last == _frame - 1 ? _framesHeld[wanted] + 1 : 1;
        _lastFrameWanted[wanted] = _frame;
        if (_framesHeld[wanted] >= SteadyFramesBeforeRasterising) _rasteriser.Ask(wanted);
        return nearest;
    }

    private FontAtlas? Nearest(int pixelSize)
    {
        FontAtlas? best = null;
        for (var distance = 1; distance <= MaxPixelSize && best == null; distance++)
        {
            // The larger of two at the same distance, as scaling down shows less than scaling up.
            if (pixelSize + distance <= MaxPixelSize) best = _atlases[pixelSize + distance];
            if (best == null && pixelSize - distance >= MinPixelSize) best = _atlases[pixelSize - distance];
        }

        return best;
    }

    private FontAtlas? Rasterise(int pixelSize)
    {
        lock (RasterisingLock)
        {
            // At small sizes the rasteriser warns, once per wide glyph, that it outgrows the size; the glyph is still rasterised whole.
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
            try
            {
                return FontAtlas.Rasterise(_fontData, pixelSize, Glyphs);
            }
            finally
            {
                Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            }
        }
    }

    private void Keep(FontAtlas atlas)
    {
        atlas.Upload();
        _atlases[atlas.PixelSize] = atlas;
        AtlasCount++;
    }

    private bool HasPending()
    {
        for (var size = MinPixelSize; size <= MaxPixelSize; size++)
        {
            if (_rasteriser.IsPending(size)) return true;
        }

        return false;
    }

    public void Dispose()
    {
        _rasteriser.Dispose();
        for (var size = 0; size < _atlases.Length; size++)
        {
            _atlases[size]?.Dispose();
            _atlases[size] = null;
        }

        AtlasCount = 0;
    }

    internal static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2116, 0x2122, 0x2605, 0x2606 });
        return list.ToArray();
    }
}
