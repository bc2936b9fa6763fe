using Engine.Core;

namespace Engine.Injection;

/// <summary>A scene component that declares services. The scene's container runs every installer once, when the scene starts.</summary>
public abstract class Installer : Component
{
    private BindingBuilder? _container;

    protected BindingBuilder Container => _container ?? throw new InvalidOperationException("Bindings can only be made while installing.");

    public abstract void InstallBindings();

    internal void Install(BindingBuilder container)
    {
        _container = container;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = null;
        }
    }
}
