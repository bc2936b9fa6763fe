using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Copies a template object through the container and hands back the copy's rectangle.</summary>
public sealed class TransformFactory : IComponentFactory<RectTransform>, IValidatable
{
    private readonly IInstantiator _instantiator;
    private readonly RectTransform _template;

    public TransformFactory(IInstantiator instantiator, RectTransform template)
    {
        _instantiator = instantiator;
        _template = template;
    }

    public RectTransform Create(SceneObject? parent) => _instantiator.Instantiate(_template, parent);

    /// <summary>Proves the template can be copied; the copy is destroyed at once.</summary>
    public void Validate()
    {
        var copy = Create(null);
        copy.Scene.DestroyImmediate(copy.SceneObject);
    }
}
