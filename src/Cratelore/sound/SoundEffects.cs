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
    // The authored entry of each clip that loaded, for its volume.
    private readonly Dictionary<string, SoundEffectEntry> _loaded = new(StringComparer.Ordinal);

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

            if (Player.Load(effect.ClipName, path, effect.MinInterval)) _loaded[effect.ClipName] = effect;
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
        if (soundEvent != SoundEvent.Unlock) return (uint)soundEvent < EventNames.Length ? EventNames[(int)soundEvent] : soundEvent.ToString();
        return VraskerRarities.IsKnown(rarity) ? UnlockNames[(int)rarity] : UnlockName(rarity);
    }

    // By the event's number: the events are numbered from 0 without gaps.
    private static readonly string[] EventNames = Enum.GetNames(typeof(SoundEvent));

    private static readonly string[] UnlockNames = AllUnlockNames();

    private static string[] AllUnlockNames()
    {
        var names = new string[VraskerRarities.Count];
        for (var rarity = 0; rarity < names.Length; rarity++) names[rarity] = UnlockName((VraskerRarity)rarity);
        return names;
    }

    private static string UnlockName(VraskerRarity rarity) => nameof(SoundEvent.Unlock) + "." + rarity.ToString();

    private bool PlayClip(string clip) => _loaded.TryGetValue(clip, out var effect) && Player.Play(clip, effect.Volume);
}
