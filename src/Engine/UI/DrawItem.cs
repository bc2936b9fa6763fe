using Engine.Core;
using Engine.Maths;
using Engine.Particles;

namespace Engine.UI;

/// <summary>One thing to draw this frame, in drawing order, with what its ancestors impose on it.</summary>
public readonly struct DrawItem
{
    public DrawItem(Component drawable, float alpha, Rect clip, bool isClipped, bool blocksRaycasts)
    {
        Drawable = drawable;
        Alpha = alpha;
        Clip = clip;
        IsClipped = isClipped;
        BlocksRaycasts = blocksRaycasts;
    }

    /// <summary>A <see cref="UI.Graphic"/> or a <see cref="ParticleEffect"/>.</summary>
    public Component Drawable { get; }

    /// <summary>The drawable as a graphic, or null for a particle effect.</summary>
    public Graphic? Graphic => Drawable as Graphic;

    /// <summary>The product of the canvas groups above; multiply the drawable's colour alpha with it.</summary>
    public float Alpha { get; }

    /// <summary>The window-pixel rectangle outside which nothing of it shows, when <see cref="IsClipped"/>.</summary>
    public Rect Clip { get; }

    public bool IsClipped { get; }

    public bool BlocksRaycasts { get; }
}
