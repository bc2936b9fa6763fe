using Cratelore.Global.UI;
using Cratelore.MainMenu;
using Cratelore.Settings;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>Keyboard play: the focus that Tab moves over the current screen's buttons, and the game's own keys.</summary>
public static class KeyboardBuilder
{
    public static void Build(Scene scene, GameSettings settings, Button miningButton, WindowsCloser closer)
    {
        KeyboardFocus.For(scene);
        var shortcuts = scene.CreateObject("KeyboardShortcuts").AddComponent<KeyboardShortcuts>();
        shortcuts._settings = settings;
        shortcuts._miningButton = miningButton;
        shortcuts._windowsCloser = closer;
    }
}
