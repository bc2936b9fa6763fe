using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Copies a template object through the container and hands back the copy's rectangle.</summary>
public sealed class TransformFactory : TemplateComponentFactory<RectTransform>
{
    public TransformFactory(IInstantiator instantiator, RectTransform template) : base(instantiator, template) { }
}
