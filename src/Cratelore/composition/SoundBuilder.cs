using Cratelore.Sound;
using Engine.Audio;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>The scene's sounds: the authored effects on the host's sound output, bound for all, and the menu's cues.</summary>
public static class SoundBuilder
{
    public const string CuesName = "SoundCues";

    public static SoundEffects Build(Scene scene, SceneObject installers, MainSceneAssets assets)
    {
        var sounds = new SoundEffects(assets.SoundEffects, assets.ContentFile, AudioOutput.Current);
        sounds.Attach(scene);
        installers.AttachComponent(new SoundEffectsInstaller(sounds));
        var cues = scene.CreateObject(CuesName).AddComponent<SoundCues>();
        cues._sounds = sounds;
        cues._ranks = assets.Ranks;
        return sounds;
    }
}
