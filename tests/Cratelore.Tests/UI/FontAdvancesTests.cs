using Cratelore.Tests.Content;
using Engine.Raylib;

namespace Cratelore.Tests.UI;

public sealed class FontAdvancesTests
{
    private static readonly byte[] Font = File.ReadAllBytes(Path.Combine(GameContent.Root, "fonts", "DejaVuSans.ttf"));

    [Theory]
    [InlineData(FontLibrary.MeasureSize)]
    [InlineData(37)]
    [InlineData(13)]
    public void TheWidthsReadFromTheFontsTablesAreTheRasterisersOwn(int pixelSize)
    {
        // Every glyph the atlases hold, and a combining mark (no advance of its own), a glyph the font lacks and one beyond the plane.
        var codepoints = FontLibrary.BuildCodepoints().Concat(new[] { 0x0301, 0x4E00, 0x1F600 }).ToArray();

        var read = TrueTypeAdvances.Read(Font, pixelSize, codepoints);

        Assert.NotNull(read);
        var rasterised = FontFileTextMetrics.RasterisedWidths(Font, pixelSize, codepoints, "DejaVuSans.ttf");
        var differing = codepoints.Where((c, i) => read![i] != rasterised[i]).Select(c => $"U+{c:X4}");
        Assert.Empty(differing);
    }

    [Fact]
    public void AFileWithoutTrueTypeTablesIsLeftToTheRasteriser()
    {
        Assert.Null(TrueTypeAdvances.Read("OTTO and nothing else"u8.ToArray(), 128, [65]));
        Assert.Null(TrueTypeAdvances.Read(Font[..64], 128, [65]));
    }
}
