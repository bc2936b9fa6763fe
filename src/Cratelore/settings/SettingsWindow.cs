/*
 * Lets the player edit the shared GameSettings. The buttons only write to the settings; they do
 * not touch the display themselves. The settings' Changed event and the localization's
 * OnLanguageChanged both lead to Refresh, which redraws the whole window from the current values.
 * Refresh does nothing until Construct has supplied the localization.
 */
using System.Globalization;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Settings;

/// <summary>
/// The settings window, opened from the main menu's settings button: the language (the system's,
/// English, Russian), the volume in tenths and the mute, reduced motion and fullscreen. A change takes
/// effect and is stored at once; the captions follow the settings and the language.
/// </summary>
public sealed class SettingsWindow : Window
{
    private static readonly Color Chosen = Color.White;
    private static readonly Color NotChosen = new(0.55f, 0.55f, 0.6f);

    [Required] internal GameSettings _settings = null!;
    [Required] internal Button _openButton = null!;
    /// <summary>
    /// The position is the LanguageChoice number: system, English, Russian. Reordering the buttons
    /// or the enum alone would make a button pick the wrong language.
    /// </summary>
    [Required] internal Button[] _languageButtons = [];
    [Required] internal Button _quieterButton = null!;
    [Required] internal Button _louderButton = null!;
    [Required] internal TextLabel _volumeText = null!;
    [Required] internal Button _muteButton = null!;
    [Required] internal Button _motionButton = null!;
    [Required] internal Button _fullscreenButton = null!;

    private LocalizationHolder? _localization;

    public void Construct(LocalizationHolder localization)
    {
        _localization = localization;
        _localization.OnLanguageChanged += Refresh;
        Refresh();
    }

    public override void Open()
    {
        base.Open();
        Refresh();
    }

    protected override void OnAwake()
    {
        _openButton.OnClick.AddListener(Open);
        for (var i = 0; i < _languageButtons.Length; i++)
        {
            // A copy for each pass: the listeners would otherwise share i and, with three buttons,
            // all assign 3, which the setter turns into System.
            var choice = (LanguageChoice)i;
            _languageButtons[i].OnClick.AddListener(() => _settings.Language = choice);
        }

        _quieterButton.OnClick.AddListener(Quieter);
        _louderButton.OnClick.AddListener(Louder);
        _muteButton.OnClick.AddListener(ToggleMute);
        _motionButton.OnClick.AddListener(ToggleMotion);
        _fullscreenButton.OnClick.AddListener(ToggleFullscreen);
        _settings.Changed += Refresh;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _settings.Changed -= Refresh;
        // The localization is still null if Construct was never called.
        if (_localization != null) _localization.OnLanguageChanged -= Refresh;
    }

    /// <summary>
    /// The Volume setter clamps and rounds to tenths, so 0.8 goes to 0.7 without drift. At 0
    /// another press changes nothing and raises no event.
    /// </summary>
    private void Quieter() => _settings.Volume -= GameSettings.VolumeStep;

    private void Louder() => _settings.Volume += GameSettings.VolumeStep;

    private void ToggleMute() => _settings.Muted = !_settings.Muted;

    private void ToggleMotion() => _settings.ReducedMotion = !_settings.ReducedMotion;

    private void ToggleFullscreen() => _settings.Fullscreen = !_settings.Fullscreen;

    private void Refresh()
    {
        // Makes the order of Construct and OnAwake unimportant: a call that comes too early
        // returns, and Construct refreshes again.
        if (_localization == null) return;
        for (var i = 0; i < _languageButtons.Length; i++)
        {
            var image = _languageButtons[i].SceneObject.GetComponent<Image>();
            if (image != null) image.Color = (int)_settings.Language == i ? Chosen : NotChosen;
        }

        // Rounded before the cast, which would otherwise cut a value just under 70 down to 69.
        var percent = ((int)MathF.Round(_settings.Volume * 100)).ToString(CultureInfo.InvariantCulture);
        _volumeText.Text = _localization.GetTranslation("SettingsVolume").Replace("{0}", percent, StringComparison.Ordinal);
        Caption(_muteButton, _settings.Muted ? "SettingsSoundOff" : "SettingsSoundOn");
        Caption(_motionButton, _settings.ReducedMotion ? "SettingsReducedMotionOn" : "SettingsReducedMotionOff");
        Caption(_fullscreenButton, _settings.Fullscreen ? "SettingsFullscreenOn" : "SettingsFullscreenOff");
    }

    /// <summary>
    /// Called only from Refresh after its null check, which the null-forgiving operator relies on.
    /// A button without a label is skipped.
    /// </summary>
    private void Caption(Button button, string key)
    {
        var label = button.SceneObject.GetComponentInChildren<TextLabel>();
        if (label != null) label.Text = _localization!.GetTranslation(key);
    }
}
