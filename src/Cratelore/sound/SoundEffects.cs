using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;

namespace Cratelore.Sound;

/// <summary>
/// The game's sounds: plays the authored clip of an event at its volume through the scene's sound
/// player, which keeps the master volume, the mute and the limit of voices.
/// </summary>
public sealed class SoundEffects
{
    private readonly Dictionary<string, float> _volumes = new(StringComparer.Ordinal);

    /// <param name="resolvePath">Turns a path under content/ into a file path.</param>
    public SoundEffects(SoundEffectsConfig config, Func<string, string> resolvePath, IAudioDevice device)
    {
        Player = new SoundPlayer(device, config.MaxVoices);
        foreach (var effect in config.Effects)
        {
            string path;
            try
            {
                path = resolvePath(effect.File);
            }
            catch (AssetLoadException e)
            {
                Engine.Diagnostics.Log.Warning($"The sound of {effect.Event} is skipped: {e.Message}");
                continue;
            }

            if (Player.Load(effect.ClipName, path, effect.MinInterval)) _volumes[effect.ClipName] = effect.Volume;
        }
    }

    public SoundPlayer Player { get; }

    /// <summary>Plays the sound of <paramref name="soundEvent"/>; false when it stays silent (muted, limited, not authored).</summary>
    public bool Play(SoundEvent soundEvent) => PlayClip(ClipName(soundEvent, default));

    /// <summary>Plays the unlock sound of <paramref name="rarity"/>, or of the nearest rarity below it that has one.</summary>
    public bool PlayUnlock(VraskerRarity rarity)
    {
        for (var r = rarity; r >= 0; r--)
        {
            var clip = ClipName(SoundEvent.Unlock, r);
            if (Player.Has(clip)) return PlayClip(clip);
        }

        return false;
    }

    /// <summary>Joins the sound player to the scene, so its voices and limits follow the scene's time.</summary>
    public void Attach(Scene scene) => scene.AddSystem(Player, FramePhase.Late);

    internal static string ClipName(SoundEvent soundEvent, VraskerRarity rarity)
    {
        // The names are made once, so that playing a sound makes no string.
        if (soundEvent != SoundEvent.Unlock) return EventNames.TryGetValue(soundEvent, out var name) ? name : soundEvent.ToString();
        return UnlockNames.TryGetValue(rarity, out var unlock) ? unlock : $"{soundEvent}.{rarity}";
    }

    private static readonly Dictionary<SoundEvent, string> EventNames =
        Enum.GetValues<SoundEvent>().ToDictionary(e => e, e => e.ToString());

    private static readonly Dictionary<VraskerRarity, string> UnlockNames =
        Enum.GetValues<VraskerRarity>().ToDictionary(r => r, r => $"{SoundEvent.Unlock}.{r}");

    private bool PlayClip(string clip) => _volumes.TryGetValue(clip, out var volume) && Player.Play(clip, volume);
}
