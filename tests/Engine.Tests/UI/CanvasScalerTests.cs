/*
 * Checks the factor by which a canvas in Expand mode scales its reference resolution to a window,
 * with and without a separate landscape reference.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>
    /// The smaller of the two ratios wins: 540 × 1200 gives 0.5 across and 0.625 down, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(540, 1200, 0.5f)]
    [InlineData(1600, 900, 900f / 1920f)]
    [InlineData(2160, 3840, 2f)]
    public void ExpandKeepsTheWholeReferenceInsideTheWindow(float width, float height, float expected)
    {
        var scaler = new CanvasScaler { ScaleMode = CanvasScaleMode.Expand, ReferenceResolution = new Vector2(1080, 1920) };
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    /// <summary>
    /// A square window is not wider than tall and keeps the portrait reference: 720 / 1920 and not
    /// 720 / 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(1920, 1080, 0.75f)]
    [InlineData(720, 720, 720f / 1920f)]
    [InlineData(540, 960, 0.5f)]
    public void AWindowWiderThanTallTakesTheLandscapeReference(float width, float height, float expected)
    {
        var scaler = new CanvasScaler
        {
            ScaleMode = CanvasScaleMode.Expand, ReferenceResolution = new Vector2(1080, 1920), LandscapeReferenceResolution = new Vector2(1080, 1440),
        };
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }
}
