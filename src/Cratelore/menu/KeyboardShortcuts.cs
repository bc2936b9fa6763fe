using Cratelore.Global.UI;
using Cratelore.Settings;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Cratelore.MainMenu;

/// <summary>
/// The game's own keys: F11 switches fullscreen, M the sound, Escape on the main menu lets go of the
/// keyboard focus, and Space mines on the main menu while
/// no widget has the keyboard focus and no window is open; a held key acts once. Letters are left alone while a text field takes the typing.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    [Required] internal GameSettings _settings = null!;
    [Required] internal Button _miningButton = null!;
    [Required] internal WindowsCloser _windowsCloser = null!;

    private KeyboardFocus? _focus;
    private UISystem? _ui;

    protected override void Awake()
    {
        _focus = KeyboardFocus.For(Scene);
        _ui = UISystem.For(Scene);
    }

    protected override void Update()
    {
        if (Pressed(Key.F11)) _settings.Fullscreen = !_settings.Fullscreen;
        if (_ui!.Selected?.GetComponent<InputField>() is { IsFocused: true }) return;
        if (Pressed(Key.M)) _settings.Muted = !_settings.Muted;
        var onMenu = _windowsCloser.OpenedWindows.Count == 0;
        // On the menu itself Escape has no window to close; it lets go of the focus, so that Space mines again.
        if (Input.IsKeyDown(Key.Escape) && onMenu) _focus!.Focus(null);
        if (Pressed(Key.Space) && _focus!.Focused == null && !_focus.PressedThisFrame && onMenu)
        {
            _miningButton.Press();
        }
    }

    // A key held down repeats; only its first press counts, so holding Space is not a mining machine.
    private bool Pressed(Key key) => Input.IsKeyDown(key) && !Input.IsKeyRepeated(key);
}
