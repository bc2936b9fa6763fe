using Cratelore.Global.ComponentFactories;
using Cratelore.Global.Pooling;
using Engine.Injection;

namespace Cratelore.Boxes.UI;

/// <summary>Binds the pool of one kind of summary panel and the factory that fills it from the template.</summary>
public abstract class ItemResultPanelsPoolInstaller<TItemResultPanel> : Installer where TItemResultPanel : ItemResultPanelBase
{
    internal ComponentPoolSettings _poolSettings = new();
    internal TItemResultPanel? _template;

    public override void InstallBindings()
    {
        var template = _template ?? throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" has no panel template.");
        Container.Bind<IComponentFactory<TItemResultPanel>, ItemResultPanelFactory<TItemResultPanel>>(template);
        Container.BindSingle<ComponentPool<TItemResultPanel>>(_poolSettings);
    }
}
