using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Keeps the menu out of reach while a presentation runs: from the opening of a box until its summary
/// has closed, the menu's group takes no presses and the tap catcher (with the presentation's skipper on
/// it) lies over everything below the presentation's windows.
/// </summary>
public sealed class PresentationInputGuard : Component
{
    [Required] internal CanvasGroup _menuGroup = null!;
    [Required] internal SceneObject _tapCatcher = null!;
    [Required] internal Window _lastWindow = null!;
    [Required] internal Skipper _skipper = null!;

    public bool IsPresenting => _tapCatcher.ActiveSelf;

    protected override void Awake()
    {
        Box.OnAnyOpened += Block;
        _lastWindow.OnClosed += Release;
    }

    protected override void OnDestroy()
    {
        Box.OnAnyOpened -= Block;
        if (Exists(_lastWindow)) _lastWindow.OnClosed -= Release;
    }

    private void Block(Box box)
    {
        _menuGroup.Interactable = false;
        // Until a window of this presentation takes the taps, none reaches a step of the one before.
        _skipper.SetSkippable(NothingToSkip.Instance);
        _tapCatcher.SetActive(true);
    }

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
