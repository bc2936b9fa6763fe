using Cratelore.Global.ComponentFactories;
using Engine.Injection;

namespace Cratelore.Boxes.UI;

/// <summary>Copies a summary panel template through the container, so the copy's own components are injected.</summary>
public sealed class ItemResultPanelFactory<TResultPanel> : TemplateComponentFactory<TResultPanel> where TResultPanel : ItemResultPanelBase
{
    public ItemResultPanelFactory(IInstantiator instantiator, TResultPanel template) : base(instantiator, template) { }
}
