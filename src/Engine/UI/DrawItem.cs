using Engine.Maths;

namespace Engine.UI;

/// <summary>One graphic to draw this frame, in drawing order, with what its ancestors impose on it.</summary>
public readonly struct DrawItem
{
    public DrawItem(Graphic graphic, float alpha, Rect clip, bool isClipped, bool blocksRaycasts)
    {
        Graphic = graphic;
        Alpha = alpha;
        Clip = clip;
        IsClipped = isClipped;
        BlocksRaycasts = blocksRaycasts;
    }

    public Graphic Graphic { get; }

    /// <summary>The product of the canvas groups above; multiply the graphic's colour alpha with it.</summary>
    public float Alpha { get; }

    /// <summary>The window-pixel rectangle outside which nothing of it shows, when <see cref="IsClipped"/>.</summary>
    public Rect Clip { get; }

    public bool IsClipped { get; }

    public bool BlocksRaycasts { get; }
}
