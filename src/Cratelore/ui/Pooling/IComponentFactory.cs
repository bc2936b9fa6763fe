using Engine.Core;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Creates a new component whose object is a child of <c>parent</c>.</summary>
public interface IComponentFactory<out TComponent> where TComponent : Component
{
    TComponent Create(SceneObject? parent);
}
