/*
 * Binds an ImageFactory built on the template, then an ImagePool given the settings, whose
 * constructor takes that factory. A null template throws before either is bound.
 */
using Cratelore.Global.ComponentFactories;
using Engine.Assets;
using Engine.Injection;
using Engine.UI;

namespace Cratelore.Global.Pooling;

public sealed class ImagePoolInstaller : Installer
{
    [SerializeField] internal Image? _template;
    [SerializeField] internal ComponentPoolSettings _poolSettings = new();

    public override void InstallBindings()
    {
        Container.BindSingle<ImageFactory>(_template ?? throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" has no template image."));
        Container.BindSingle<ImagePool>(_poolSettings);
    }
}
