using Engine.Raylib;

namespace Cratelore.Tests.UI;

/// <summary>Which atlas a text is drawn from, and when atlases are made. The window tests need a display, as under xvfb-run.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class FontAtlasPolicyTests
{
    private static readonly string FontPath = Path.Combine(Support.SceneContent.Path, "fonts", "DejaVuSans.ttf");

    [Theory]
    [InlineData(3f, 4)]
    [InlineData(float.NaN, 4)]
    [InlineData(19.8f, 20)]
    [InlineData(20.4f, 20)]
    [InlineData(64.4f, 64)]
    // Above every-pixel sizes, the next size up, unless the one below is within half a pixel.
    [InlineData(64.6f, 69)]
    [InlineData(69.4f, 69)]
    [InlineData(69.6f, 75)]
    [InlineData(250f, 256)]
    [InlineData(400f, 256)]
    public void ATextIsDrawnFromItsOwnSizeOrTheNextSizeUp(float pixelSize, int atlasSize)
    {
        Assert.Equal(atlasSize, FontSizeLadder.AtlasSizeFor(pixelSize));
    }

    [Fact]
    public void TheLadderHasEverySmallSizeThenStepsOfAboutEightPercent()
    {
        var sizes = FontSizeLadder.Sizes;

        Assert.Equal(Enumerable.Range(FontLibrary.MinPixelSize, FontSizeLadder.EveryPixelUpTo - FontLibrary.MinPixelSize + 1), sizes.TakeWhile(s => s <= FontSizeLadder.EveryPixelUpTo));
        Assert.Equal(FontLibrary.MaxPixelSize, sizes[^1]);
        var stepped = sizes.SkipWhile(s => s < FontSizeLadder.EveryPixelUpTo).ToArray();
        Assert.All(stepped.Zip(stepped.Skip(1)), pair => Assert.InRange(pair.Second / (float)pair.First, 1.02f, FontSizeLadder.StepAbove + 0.01f));
        // Every text size is drawn from an atlas of its size or at most one step larger, never from a smaller one.
        for (var size = 4f; size <= 256f; size += 0.1f)
        {
            var atlas = FontSizeLadder.AtlasSizeFor(size);
            Assert.Contains(atlas, sizes);
            Assert.InRange(atlas, size - 0.5f, Math.Max(size + 0.5f, size * (FontSizeLadder.StepAbove + 0.01f)));
        }
    }

    [Fact]
    public void ASizeNearAnAtlasIsDrawnFromThatOneWhileItsOwnIsRasterisedAndTheFramesAllocateNothing() => InAWindow(fonts =>
    {
        // With no atlas near it, the size is made at once: there is nothing to draw it from.
        Assert.Equal(30, fonts.GetForDrawing(30.2f).PixelSize);
        var drawnFrom = new int[20_000];
        DrawUntilItsOwn(fonts, 28f, drawnFrom);

        var processBefore = GC.GetTotalAllocatedBytes(precise: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frames = DrawUntilItsOwn(fonts, 26.8f, drawnFrom);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var processAllocated = GC.GetTotalAllocatedBytes(precise: true) - processBefore;

        Assert.Equal(0, allocated);
        // The rasteriser's thread makes only the atlas object; its glyph lookup is shared by every size.
        Assert.InRange(processAllocated, 0, 1024);
        Assert.Equal(27, drawnFrom[frames - 1]);
        Assert.InRange(frames, FontLibrary.SteadyFramesBeforeRasterising + 1, drawnFrom.Length - 1);
        Assert.All(drawnFrom[..(frames - 1)], size => Assert.Equal(28, size));
        // Far from every atlas made, a size is made at once too; above the every-pixel sizes it is the next size up.
        Assert.Equal(75, fonts.GetForDrawing(71.3f).PixelSize);
    });

    [Fact]
    public void ASizeHeldForOnlyAFewFramesGetsNoAtlas() => InAWindow(fonts =>
    {
        fonts.GetForDrawing(30f);
        // A label passing through sizes in a scale animation: each for fewer frames than it takes to ask for its own.
        for (var frame = 0; frame < 3 * (FontLibrary.SteadyFramesBeforeRasterising - 1); frame++)
        {
            fonts.BeginFrame();
            Assert.Equal(30, fonts.GetForDrawing(32f + frame / (FontLibrary.SteadyFramesBeforeRasterising - 1)).PixelSize);
        }

        for (var frame = 0; frame < 10; frame++) fonts.BeginFrame();

        Assert.False(fonts.IsRasterising);
        Assert.Equal(1, fonts.AtlasCount);
    });

    /// <summary>Runs <paramref name="test"/> with a font library in a small window; without a display there is nothing to run.</summary>
    private static void InAWindow(Action<FontLibrary> test)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        RaylibWindow.Open(320, 240, "fonts", vsync: false, targetFps: 0);
        try
        {
            using var fonts = new FontLibrary(FontPath);
            test(fonts);
        }
        finally
        {
            RaylibWindow.Close();
        }
    }

    /// <summary>Frames that draw a text of <paramref name="pixelSize"/> until it is drawn from its own atlas; the sizes drawn from go into <paramref name="drawnFrom"/>.</summary>
    private static int DrawUntilItsOwn(FontLibrary fonts, float pixelSize, int[] drawnFrom)
    {
        var own = FontSizeLadder.AtlasSizeFor(pixelSize);
        for (var frame = 0; frame < drawnFrom.Length; frame++)
        {
            fonts.BeginFrame();
            drawnFrom[frame] = fonts.GetForDrawing(pixelSize).PixelSize;
            if (drawnFrom[frame] == own) return frame + 1;
            Thread.Sleep(1);
        }

        return drawnFrom.Length;
    }
}
