using Engine.Injection;

namespace Cratelore.Sound;

/// <summary>Binds the scene's one <see cref="SoundEffects"/>, for whatever wants to make a sound.</summary>
public sealed class SoundEffectsInstaller : Installer
{
    private readonly SoundEffects? _sounds;

    public SoundEffectsInstaller() { }

    public SoundEffectsInstaller(SoundEffects sounds) => _sounds = sounds;

    public override void InstallBindings()
    {
        if (_sounds == null) throw new InjectionException($"{GetType().FullName} on \"{SceneObject.Path}\" was given no sound effects.");
        Container.BindInstance(_sounds);
    }
}
