using Engine.Assets;

namespace Cratelore.Sound;

/// <summary>Which sound file each game event plays, and how many sounds may play at once.</summary>
public sealed class SoundEffectsConfig : DataAsset
{
    [SerializeField] internal int _maxVoices = 4;
    [SerializeField] internal SoundEffectEntry[] _effects = Array.Empty<SoundEffectEntry>();

    public int MaxVoices => _maxVoices;

    public IReadOnlyList<SoundEffectEntry> Effects => _effects;

    protected override void OnEdited()
    {
        Correct(ref _maxVoices, Math.Clamp(_maxVoices, 1, 16), nameof(_maxVoices));
        foreach (var effect in _effects)
        {
            var volume = float.IsFinite(effect._volume) ? Math.Clamp(effect._volume, 0f, 1f) : 1f;
            Correct(ref effect._volume, volume, $"{nameof(_effects)} {effect._event} {nameof(SoundEffectEntry._volume)}");
            var interval = float.IsFinite(effect._minInterval) ? Math.Max(0f, effect._minInterval) : 0f;
            Correct(ref effect._minInterval, interval, $"{nameof(_effects)} {effect._event} {nameof(SoundEffectEntry._minInterval)}");
        }
    }
}
