using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A component that places the children of its object. The user-interface system arranges it every
/// frame; a <see cref="ContentSizeFitter"/> on the same object sizes the object to what it needs.
/// </summary>
public interface ILayoutGroup
{
    /// <summary>The size the children need, padding included.</summary>
    Vector2 PreferredSize { get; }

    /// <summary>Places the children now.</summary>
    void Arrange();
}
