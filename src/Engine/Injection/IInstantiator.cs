using Engine.Core;

namespace Engine.Injection;

/// <summary>Clones templates and builds objects with the scene container's services injected.</summary>
public interface IInstantiator
{
    /// <summary>Clones <paramref name="template"/> under <paramref name="parent"/> (null: a scene root) and injects the copies.</summary>
    SceneObject Instantiate(SceneObject template, SceneObject? parent);

    /// <summary>Clones the object of <paramref name="template"/> and returns the copy of that component.</summary>
    T Instantiate<T>(T template, SceneObject? parent) where T : Component;

    /// <summary>Builds a plain object, resolving constructor parameters from the container after <paramref name="arguments"/>.</summary>
    T Create<T>(params object[] arguments) where T : class;
}
