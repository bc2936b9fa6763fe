namespace Cratelore.Settings;

/// <summary>
/// The player's settings, kept apart from the save: language, sound volume and mute, reduced motion
/// (presentations complete each step at once and nothing shakes or pulses) and fullscreen. Every change
/// raises <see cref="Changed"/>.
/// </summary>
public sealed class GameSettings
{
    public const float DefaultVolume = 0.8f;
    public const float VolumeStep = 0.1f;

    private LanguageChoice _language;
    private float _volume = DefaultVolume;
    private bool _muted;
    private bool _reducedMotion;
    private bool _fullscreen;

    public event Action? Changed;

    public LanguageChoice Language
    {
        get => _language;
        set => Set(ref _language, Enum.IsDefined(value) ? value : LanguageChoice.System);
    }

    /// <summary>The sound volume, 0..1, in steps of a tenth.</summary>
    public float Volume
    {
        get => _volume;
        set => Set(ref _volume, float.IsFinite(value) ? MathF.Round(Math.Clamp(value, 0f, 1f) * 10f, MidpointRounding.AwayFromZero) / 10f : DefaultVolume);
    }

    public bool Muted
    {
        get => _muted;
        set => Set(ref _muted, value);
    }

    /// <summary>Presentations complete each step at once, so an opening is one tap per window; shaking and pulsing stop.</summary>
    public bool ReducedMotion
    {
        get => _reducedMotion;
        set => Set(ref _reducedMotion, value);
    }

    public bool Fullscreen
    {
        get => _fullscreen;
        set => Set(ref _fullscreen, value);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Engine.Core.SafeEvents.Raise(Changed, $"{nameof(GameSettings)}.{nameof(Changed)} listener");
    }
}
