/*
 * Awake ties each button to a handler that asks the one windows holder for a window by its type,
 * and OnDestroy unties them.
 */
using Cratelore.Global.UI;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.MainMenu;

/// <summary>Opens the nickname window and the Vrasker list from their main-menu buttons.</summary>
public sealed class MainMenuButtonsSetter : Component
{
    [Required] internal Button _nicknameButton = null!;
    [Required] internal Button _vraskersButton = null!;
    [Required] internal WindowsHolder _windowsHolder = null!;

    protected override void Awake()
    {
        _nicknameButton.OnClick.AddListener(OpenNicknameWindow);
        _vraskersButton.OnClick.AddListener(OpenVraskersListWindow);
    }

    protected override void OnDestroy()
    {
        // A button may be destroyed before this component, so each is checked on its own before
        // its listener is removed.
        if (Exists(_nicknameButton)) _nicknameButton.OnClick.RemoveListener(OpenNicknameWindow);
        if (Exists(_vraskersButton)) _vraskersButton.OnClick.RemoveListener(OpenVraskersListWindow);
    }

    /// <summary>
    /// A named method, not a lambda, so that RemoveListener receives a delegate equal to the one
    /// added.
    /// </summary>
    private void OpenNicknameWindow() => _windowsHolder.Open<NicknameWindow>();

    private void OpenVraskersListWindow() => _windowsHolder.Open<VraskersListWindow>();
}
