using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle, tinted with <see cref="Graphic.Color"/>; without a sprite it
/// draws a plain rectangle of that colour. A <see cref="Material"/> scales and offsets the texture
/// (a tiled background repeats it that way).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public Material? Material { get; set; }

    /// <summary>Keeps the sprite's shape inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right (or top) edge instead of the left (or bottom) one.</summary>
    public bool FillReversed { get; set; }

    /// <summary>The share shown by a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sprite pixels per canvas unit for sliced borders and tiles; larger makes them smaller.</summary>
    public float PixelsPerUnit { get; set; } = 1f;
}
