using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scales the canvas on its object so that a layout made for <see cref="ReferenceResolution"/>
/// holds in a window of any size: with <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1
/// the height, and between them a logarithmic blend of the two. A window wider than tall may take a reference
/// of its own, <see cref="LandscapeReferenceResolution"/>, so that a layout can be drawn larger there.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>The reference while the window is wider than tall; zero keeps <see cref="ReferenceResolution"/>.</summary>
    public Vector2 LandscapeReferenceResolution { get; set; }

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvas units per window pixel in the constant-pixel mode.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>The reference that holds for a window of this size.</summary>
    public Vector2 ReferenceFor(Vector2 screenSize) =>
        screenSize.X > screenSize.Y && LandscapeReferenceResolution is { X: > 0, Y: > 0 } ? LandscapeReferenceResolution : ReferenceResolution;

    public float ScaleFactorFor(Vector2 screenSize)
    {
        var reference = ReferenceFor(screenSize);
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || reference.X <= 0 || reference.Y <= 0 ||
            screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return ConstantScaleFactor > 0 ? ConstantScaleFactor : 1f;
        }

        if (ScaleMode == CanvasScaleMode.Expand) return MathF.Min(screenSize.X / reference.X, screenSize.Y / reference.Y);

        var logWidth = MathF.Log2(screenSize.X / reference.X);
        var logHeight = MathF.Log2(screenSize.Y / reference.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }
}
