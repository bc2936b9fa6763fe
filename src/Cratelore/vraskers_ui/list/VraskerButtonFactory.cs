using Engine.Core;
using Engine.Injection;

namespace Cratelore.Vraskers.UI;

/// <summary>Copies the button template through the container, so that the copy's components are injected, and gives it its Vrasker.</summary>
public sealed class VraskerButtonFactory : IValidatable
{
    private readonly VraskerButtonInitializer _buttonTemplate;
    private readonly VraskerWindow _vraskerWindow;
    private readonly IInstantiator _instantiator;

    public VraskerButtonFactory(VraskerButtonInitializer buttonTemplate, VraskerWindow vraskerWindow, IInstantiator instantiator)
    {
        _buttonTemplate = buttonTemplate;
        _vraskerWindow = vraskerWindow;
        _instantiator = instantiator;
    }

    public SceneObject CreateButton(GeneralVraskerData vrasker, SceneObject holder)
    {
        var button = _instantiator.Instantiate(_buttonTemplate, holder);
        // Named after its Vrasker, so that a script or a test can find it.
        button.SceneObject.Name = vrasker.NameKey;
        button.Init(vrasker, _vraskerWindow);
        return button.SceneObject;
    }

    /// <summary>Proves the template can be copied; the copy is destroyed at once.</summary>
    public void Validate()
    {
        var copy = _instantiator.Instantiate(_buttonTemplate, null);
        copy.Scene.DestroyImmediate(copy.SceneObject);
    }
}
