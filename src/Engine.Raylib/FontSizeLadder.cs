namespace Engine.Raylib;

/// <summary>
/// The pixel sizes the font is rasterised at: every whole size up to <see cref="EveryPixelUpTo"/>, where a
/// pixel more or less shows, then sizes <see cref="StepAbove"/> apart. A text is drawn from the atlas of its
/// own size when that is on the ladder, otherwise from the next size up, scaled down a little; so a window
/// of any size, and a text that shrinks to fit, ask for few atlases, and none drawn is blown up.
/// </summary>
public static class FontSizeLadder
{
    public const int EveryPixelUpTo = 64;

    /// <summary>The ratio between neighbouring sizes above <see cref="EveryPixelUpTo"/>.</summary>
    public const float StepAbove = 1.08f;

    /// <summary>Every size of the ladder, smallest first.</summary>
    public static IReadOnlyList<int> Sizes => Ladder;

    private static readonly int[] Ladder = Build();

    /// <summary>The atlas size a text of <paramref name="pixelSize"/> line-height pixels is drawn from.</summary>
    public static int AtlasSizeFor(float pixelSize)
    {
        if (!(pixelSize > FontLibrary.MinPixelSize)) return FontLibrary.MinPixelSize;
        if (pixelSize >= FontLibrary.MaxPixelSize) return FontLibrary.MaxPixelSize;
        // Half a pixel either way is drawn from the whole size pixel for pixel (see the renderer).
        if (pixelSize < EveryPixelUpTo + 0.5f) return (int)MathF.Round(pixelSize);
        var wanted = pixelSize - 0.5f;
        var index = Array.BinarySearch(Ladder, (int)MathF.Ceiling(wanted));
        return Ladder[index >= 0 ? index : ~index];
    }

    private static int[] Build()
    {
        var sizes = new List<int>();
        for (var size = FontLibrary.MinPixelSize; size <= EveryPixelUpTo; size++) sizes.Add(size);
        while (sizes[^1] < FontLibrary.MaxPixelSize)
        {
            var next = Math.Max(sizes[^1] + 1, (int)MathF.Round(sizes[^1] * StepAbove));
            sizes.Add(Math.Min(next, FontLibrary.MaxPixelSize));
        }

        return sizes.ToArray();
    }
}
