using Cratelore.Vraskers;
using Engine.Assets;

namespace Cratelore.Sound;

/// <summary>One authored sound: the event it answers, its file under content/, its loudness and how soon it may play again.</summary>
[Serializable]
public sealed class SoundEffectEntry
{
    [SerializeField] internal SoundEvent _event;
    [SerializeField] internal string _file = string.Empty;
    [SerializeField] internal float _volume = 1f;
    [SerializeField] internal float _minInterval;

    /// <summary>For unlocks: the rarity this sound belongs to.</summary>
    [SerializeField] internal VraskerRarity _rarity;

    public SoundEvent Event => _event;

    public string File => _file;

    public float Volume => _volume;

    public float MinInterval => _minInterval;

    public VraskerRarity Rarity => _rarity;

    /// <summary>The name the clip is played by: the event, and for unlocks the rarity too.</summary>
    public string ClipName => SoundEffects.ClipName(_event, _rarity);
}
