using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scales the canvas on its object so that a layout made for <see cref="ReferenceResolution"/>
/// holds in a window of any size: with <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1
/// the height, and between them a logarithmic blend of the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvas units per window pixel in the constant-pixel mode.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    public float ScaleFactorFor(Vector2 screenSize)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 ||
            screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return ConstantScaleFactor > 0 ? ConstantScaleFactor : 1f;
        }

        if (ScaleMode == CanvasScaleMode.Expand) return MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);

        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
