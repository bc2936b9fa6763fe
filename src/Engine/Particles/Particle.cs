using System.Numerics;
using Engine.Maths;

namespace Engine.Particles;

/// <summary>What the drawing backend needs of one live particle.</summary>
public struct Particle
{
    /// <summary>Canvas units from the centre of the effect object's rectangle, in its local axes (y pointing up).</summary>
    public Vector2 Position { readonly get; internal set; }

    /// <summary>Width and height in canvas units.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Degrees.</summary>
    public float Rotation { readonly get; internal set; }

    public Color Color { readonly get; internal set; }
}
