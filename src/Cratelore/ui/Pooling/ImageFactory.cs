using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.ComponentFactories;

/// <summary>Copies a template image through the container, so the copy's components are injected.</summary>
public sealed class ImageFactory : TemplateComponentFactory<Image>
{
    public ImageFactory(IInstantiator instantiator, Image template) : base(instantiator, template) { }
}
