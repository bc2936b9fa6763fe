using Engine.Injection;

namespace Cratelore.Settings;

/// <summary>Binds the player's <see cref="GameSettings"/>, for whatever reads them (reduced motion, say).</summary>
public sealed class SettingsInstaller : Installer
{
    private readonly GameSettings? _settings;

    public SettingsInstaller() { }

    public SettingsInstaller(GameSettings settings) => _settings = settings;

    public override void InstallBindings()
    {
        if (_settings == null) throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" was given no settings.");
        Container.BindInstance(_settings);
    }
}
