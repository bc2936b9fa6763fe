using Engine.Core;
using Engine.Injection;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Copies the object of a template component through the container, so the copy's components are injected, and hands back the copy's component.</summary>
public abstract class TemplateComponentFactory<TComponent> : IComponentFactory<TComponent>, IValidatable where TComponent : Component
{
    private readonly IInstantiator _instantiator;
    private readonly TComponent _template;

    protected TemplateComponentFactory(IInstantiator instantiator, TComponent template)
    {
        _instantiator = instantiator;
        _template = template;
    }

    public TComponent Create(SceneObject? parent) => _instantiator.Instantiate(_template, parent);

    /// <summary>Proves the template can be copied; the copy is destroyed at once.</summary>
    public void Validate()
    {
        var copy = Create(null);
        copy.Scene.DestroyImmediate(copy.SceneObject);
    }
}
