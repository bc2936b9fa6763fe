using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>Something drawn in a canvas at its object's rectangle: an image, a text, a sprite.</summary>
public abstract class Graphic : UIBehaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; the topmost hit graphic receives pointer events.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Brings cached drawing data (a text layout, say) up to date before drawing or hit tests.</summary>
    protected internal virtual void PrepareForDraw() { }

    /// <summary>Whether a point inside the rectangle really hits; all of it by default.</summary>
    protected internal virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;
}
