/*
 * Hands two scene references to the container as constructor arguments of a single
 * VraskerButtonFactory; the factory's IInstantiator is not among them and is left to the
 * container.
 */
using Engine.Assets;
using Engine.Injection;

namespace Cratelore.Vraskers.UI;

/// <summary>Binds the one Vrasker button factory of the scene, with the button template and the window the buttons open.</summary>
public sealed class VraskerButtonFactoryInstaller : Installer
{
    [SerializeField] private VraskerButtonInitializer? _vraskerButtonTemplate;
    [SerializeField] private VraskerWindow? _vraskerWindow;

    public VraskerButtonFactoryInstaller()
    {
    }

    public VraskerButtonFactoryInstaller(VraskerButtonInitializer vraskerButtonTemplate, VraskerWindow vraskerWindow)
    {
        _vraskerButtonTemplate = vraskerButtonTemplate;
        _vraskerWindow = vraskerWindow;
    }

    public override void InstallBindings()
    {
        var where = $"{GetType().FullName} on \"{SceneObject.Path}\"";
        // Arguments are evaluated left to right, so with both references missing only the template
        // is reported, and nothing is bound.
        Container.BindSingle<VraskerButtonFactory>(
            _vraskerButtonTemplate ?? throw new InjectionException($"{where} has no button template."),
            _vraskerWindow ?? throw new InjectionException($"{where} has no Vrasker window."));
    }
}
