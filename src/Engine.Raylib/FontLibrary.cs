using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The game's font, rasterised on demand at each whole pixel size that texts are drawn at, so that
/// every size is sharp. A size that appears only for a moment (a label inside a scale animation)
/// is drawn scaled from the nearest atlas instead; an atlas of its own is made once the size has
/// held for a few frames. Each atlas holds Basic Latin, Latin-1, Cyrillic and common punctuation.
/// Texts are measured from the font file's advances, so that no atlas is made before a text is drawn.
/// Making an atlas needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int MinPixelSize = 4;
    public const int MaxPixelSize = 256;

    /// <summary>The size whose advances the layout measures with (see <see cref="FontFileTextMetrics"/>).</summary>
    public const int MeasureSize = 128;

    /// <summary>Frames in a row a size must be drawn at before it gets an atlas of its own.</summary>
    public const int SteadyFramesBeforeRasterising = 6;

    /// <summary>A nearest atlas further off than this share of the wanted size is not used for scaling.</summary>
    private const float MaxScaledDifference = 0.25f;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly byte[] _fontData;
    private readonly Dictionary<int, FontAtlas> _atlases = new();
    private readonly Dictionary<int, (int Frames, long LastFrame)> _requests = new();
    private long _frame;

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
    }

    public FontFileTextMetrics Metrics { get; }

    public int AtlasCount => _atlases.Count;

    /// <summary>The atlas for <paramref name="pixelSize"/> (a line height in pixels), rasterised the first time it is asked for.</summary>
    public FontAtlas Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        if (_atlases.TryGetValue(pixelSize, out var atlas)) return atlas;
        // At small sizes the rasteriser warns, once per wide glyph, that it outgrows the size; the glyph is still rasterised whole.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", _fontData, pixelSize, Codepoints, Codepoints.Length);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas = new FontAtlas(font, pixelSize);
        _atlases[pixelSize] = atlas;
        return atlas;
    }

    /// <summary>Counts drawn frames; the renderer calls it once per frame.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// The atlas to draw a text of <paramref name="pixelSize"/> line-height pixels with: its own when it
    /// exists or the size has held for a few frames, otherwise the nearest one, to be scaled.
    /// </summary>
    public FontAtlas GetForDrawing(float pixelSize)
    {
        var wanted = Math.Clamp((int)MathF.Round(pixelSize), MinPixelSize, MaxPixelSize);
        if (_atlases.TryGetValue(wanted, out var exact)) return exact;
        var frames = 1;
        if (_requests.TryGetValue(wanted, out var request))
        {
            if (request.LastFrame == _frame) frames = request.Frames;
            else if (request.LastFrame == _frame - 1) frames = request.Frames + 1;
        }

        _requests[wanted] = (frames, _frame);
        var nearest = Nearest(wanted);
        if (nearest == null || frames >= SteadyFramesBeforeRasterising || MathF.Abs(nearest.PixelSize - wanted) > wanted * MaxScaledDifference)
        {
            _requests.Remove(wanted);
            return Get(wanted);
        }

        return nearest;
    }

    private FontAtlas? Nearest(int pixelSize)
    {
        FontAtlas? best = null;
        foreach (var (size, atlas) in _atlases)
        {
            if (best == null || Math.Abs(size - pixelSize) < Math.Abs(best.PixelSize - pixelSize)) best = atlas;
        }

        return best;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values) atlas.Dispose();
        _atlases.Clear();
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
