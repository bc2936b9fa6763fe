using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Copies a template image through the container, so the copy's components are injected.</summary>
public sealed class ImageFactory : IComponentFactory<Image>, IValidatable
{
    private readonly IInstantiator _instantiator;
    private readonly Image _template;

    public ImageFactory(IInstantiator instantiator, Image template)
    {
        _instantiator = instantiator;
        _template = template;
    }

    public Image Create(SceneObject? parent) => _instantiator.Instantiate(_template, parent);

    /// <summary>Proves the template can be copied; the copy is destroyed at once.</summary>
    public void Validate()
    {
        var copy = Create(null);
        copy.Scene.DestroyImmediate(copy.SceneObject);
    }
}
