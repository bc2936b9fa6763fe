/*
 * Binds a TransformFactory built on the template, then a TransformPool given the settings, whose
 * constructor takes that factory. A null template throws before either is bound.
 */
using Cratelore.Global.ComponentFactories;
using Engine.Assets;
using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.Pooling;

public sealed class TransformPoolInstaller : Installer
{
    [SerializeField] internal RectTransform? _template;
    [SerializeField] internal ComponentPoolSettings _poolSettings = new();

    public override void InstallBindings()
    {
        Container.BindSingle<TransformFactory>(_template ?? throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" has no template."));
        Container.BindSingle<TransformPool>(_poolSettings);
    }
}
