using Cratelore.Localization;
using Cratelore.Sound;
using Engine.Core;
using Engine.Platform;

namespace Cratelore.Settings;

/// <summary>
/// Puts the player's settings into effect when the scene starts and on every change, and writes the
/// settings file after each change. A language given on the command line wins at the start of the run.
/// </summary>
public sealed class SettingsApplier : Component
{
    [Required] internal GameSettings _settings = null!;
    [Required] internal SettingsFile _file = null!;
    [Required] internal SoundEffects _sounds = null!;

    private LocalizationHolder? _localization;
    private SystemLanguage? _appliedLanguage;
    private LanguageChoice? _choiceOverridden;

    public void Construct(LocalizationHolder localization) => _localization = localization;

    protected override void Start()
    {
        if (CommandLineLanguage.Current is { } language)
        {
            // The stored choice waits until the player changes it in this run.
            _choiceOverridden = _settings.Language;
            _appliedLanguage = language;
            _localization?.SetLanguage(language);
        }

        Apply();
        _settings.Changed += OnChanged;
    }

    protected override void OnDestroy() => _settings.Changed -= OnChanged;

    /// <summary>The language the settings show the game in on this machine.</summary>
    public static SystemLanguage LanguageOf(LanguageChoice choice, IApplication application) => choice switch
    {
        LanguageChoice.English => SystemLanguage.English,
        LanguageChoice.Russian => SystemLanguage.Russian,
        _ => application.SystemLanguage,
    };

    private void OnChanged()
    {
        Apply();
        _file.Save(_settings);
    }

    private void Apply()
    {
        _sounds.Player.Volume = _settings.Volume;
        _sounds.Player.Muted = _settings.Muted;
        Display.Current.Fullscreen = _settings.Fullscreen;
        if (_choiceOverridden == _settings.Language) return;
        _choiceOverridden = null;
        var language = LanguageOf(_settings.Language, Scene.Application);
        if (language == _appliedLanguage || _localization == null) return;
        _appliedLanguage = language;
        _localization.SetLanguage(language);
    }
}
