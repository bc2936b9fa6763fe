using Engine.Assets;
using Engine.Diagnostics;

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
        _effects ??= [];
        if (Array.IndexOf(_effects, null) >= 0)
        {
            var filled = Array.FindAll(_effects, effect => effect != null);
            Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): removed {_effects.Length - filled.Length} empty slots from {nameof(_effects)}.");
            _effects = filled;
        }

        foreach (var effect in _effects)
        {
            CorrectEffect(effect, ref effect._volume, float.IsFinite(effect._volume) ? Math.Clamp(effect._volume, 0f, 1f) : 1f, nameof(SoundEffectEntry._volume));
            CorrectEffect(effect, ref effect._minInterval, float.IsFinite(effect._minInterval) ? Math.Max(0f, effect._minInterval) : 0f, nameof(SoundEffectEntry._minInterval));
        }
    }

    // The field's name, with the event's, is made only for a value that changes: naming the event at every load
    // would format an enumeration as text on the way to the first frame.
    private void CorrectEffect(SoundEffectEntry effect, ref float field, float corrected, string fieldName)
    {
        if (field.Equals(corrected)) return;
        ReportCorrection($"{nameof(_effects)} {effect._event} {fieldName}", field, corrected);
        field = corrected;
    }
}
