using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Keeps the menu out of reach while a presentation runs: from the first of its windows opening (the box's,
/// in the same call as the box is opened) until its summary has closed, the menu's group takes no presses
/// and the tap catcher (with the presentation's skipper on it) lies over everything below the presentation's windows.
/// </summary>
public sealed class PresentationInputGuard : Component
{
    [Required] internal CanvasGroup _menuGroup = null!;
    [Required] internal SceneObject _tapCatcher = null!;
    [Required] internal Window[] _windows = Array.Empty<Window>();
    [Required] internal Window _lastWindow = null!;
    [Required] internal Skipper _skipper = null!;

    public bool IsPresenting => _tapCatcher.ActiveSelf;

    protected override void Awake()
    {
        foreach (var window in _windows) window.OnOpened += Block;
        _lastWindow.OnClosed += Release;
    }

    protected override void OnDestroy()
    {
        foreach (var window in _windows)
        {
            if (Exists(window)) window.OnOpened -= Block;
        }

        if (Exists(_lastWindow)) _lastWindow.OnClosed -= Release;
    }

    private void Block()
    {
        if (IsPresenting) return;
        _menuGroup.Interactable = false;
        // Until a window of this presentation takes the taps, none reaches a step of the one before.
        _skipper.SetSkippable(NothingToSkip.Instance);
        _tapCatcher.SetActive(true);
    }

    /// <summary>Gives the menu back after a presentation that ends without the summary (a Vrasker the trophy road gave).</summary>
    public void EndPresenting() => Release();

    private void Release()
    {
        _menuGroup.Interactable = true;
        _tapCatcher.SetActive(false);
    }

    private sealed class NothingToSkip : ISkippable
    {
        public static readonly NothingToSkip Instance = new();

        public event Action? OnSkipped
        {
            add { }
            remove { }
        }

        public void Skip() { }
    }
}
