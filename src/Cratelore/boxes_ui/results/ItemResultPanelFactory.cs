using Cratelore.Global.ComponentFactories;
using Engine.Core;
using Engine.Injection;

namespace Cratelore.Boxes.UI;

/// <summary>Copies a summary panel template through the container, so the copy's own components are injected.</summary>
public sealed class ItemResultPanelFactory<TResultPanel> : IComponentFactory<TResultPanel>, IValidatable where TResultPanel : ItemResultPanelBase
{
    private readonly IInstantiator _instantiator;
    private readonly TResultPanel _template;

    public ItemResultPanelFactory(IInstantiator instantiator, TResultPanel template)
    {
        _instantiator = instantiator;
        _template = template;
    }

    public TResultPanel Create(SceneObject? parent) => _instantiator.Instantiate(_template, parent);

    /// <summary>Proves the template can be copied; the copy is destroyed at once.</summary>
    public void Validate()
    {
        var copy = Create(null);
        copy.Scene.DestroyImmediate(copy.SceneObject);
    }
}
