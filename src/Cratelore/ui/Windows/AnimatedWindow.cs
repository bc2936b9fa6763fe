using Engine.Animation;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Global.UI;

/// <summary>
/// A window that plays an opening and a closing animation on the animator of its own object. It
/// counts as closed, deactivates and raises its own closing event only when the closing clip calls
/// <c>DisableMe</c> at its end.
/// </summary>
public abstract class AnimatedWindow : Window
{
    private Animator? _windowAnimator;

    /// <summary>Whether the window's object is deactivated when the closing animation completes.</summary>
    [SerializeField] internal bool _isDeactivatable = true;

    private bool _isOpened;
    private Action? _onClosed;

    public override event Action? OnClosed
    {
        add => _onClosed += value;
        remove => _onClosed -= value;
    }

    protected Animator? TargetAnimator => _windowAnimator ??= GetComponent<Animator>();

    protected virtual string OpenTriggerName => "Open";

    protected virtual string CloseTriggerName => "Close";

    protected override void OnAwake() => _windowAnimator = GetComponent<Animator>();

    public override void Open()
    {
        if (_isOpened) return;
        base.Open();
        TargetAnimator?.SetTrigger(OpenTriggerName);
        _isOpened = true;
    }

    public override void Close()
    {
        if (!_isOpened) return;
        TargetAnimator?.SetTrigger(CloseTriggerName);
        CloserOrReport()?.UnregisterOpenedWindow(this);
        _isOpened = false;
    }

    protected virtual void OnDisableMe() { }

    // Reached by name from the closing animation's last frame.
    private void DisableMe()
    {
        if (_isDeactivatable) SceneObject.SetActive(false);
        OnDisableMe();
        SafeEvents.Raise(_onClosed, ClosedLabel);
    }
}
