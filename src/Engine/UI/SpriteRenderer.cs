using Engine.Assets;

namespace Engine.UI;

/// <summary>
/// A standalone picture (a character model): the sprite fitted into its object's rectangle with its
/// shape kept, centred, optionally mirrored. Like every drawable it is drawn when it is below a
/// canvas, in hierarchy order (a model behind the menu is an early sibling). It does not catch the
/// pointer unless asked to.
/// </summary>
public sealed class SpriteRenderer : Graphic
{
    public SpriteRenderer() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
