using Engine.Core;
using Cratelore.Global.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// An opener of the box presentation: it runs one opening cycle at a time and says when the cycle is
/// over, which lets the chain open the next opener. A second <see cref="Open"/> during a cycle is ignored.
/// </summary>
public abstract class ChainableWindowOpener : WindowOpener, IPresentationPreparable
{
    private bool _isOpeningCycleCompleted = true;
    private readonly string _completedLabel;
    private readonly Action _targetClosed;
    private Action? _onOpeningCycleCompleted;
    private Action? _onTargetClosed;
    private bool _isListeningToTarget;
    private int _hearings;

    protected ChainableWindowOpener()
    {
        _completedLabel = $"{GetType().FullName}.{nameof(OnOpeningCycleCompleted)}";
        _targetClosed = OnTargetClosed;
    }

    public override event Action? OnOpeningCycleCompleted
    {
        add => _onOpeningCycleCompleted += value;
        remove => _onOpeningCycleCompleted -= value;
    }

    public bool IsOpeningCycleCompleted => _isOpeningCycleCompleted;

    public sealed override void Open()
    {
        if (!_isOpeningCycleCompleted) return;
        _isOpeningCycleCompleted = false;
        ProcessOpening();
    }

    protected abstract void ProcessOpening();

    /// <summary>Joins the window's closing listeners ahead of those its components add when created, then readies the window.</summary>
    public virtual void Prepare()
    {
        ListenToTarget();
        PresentationWindowPreparation.Prepare(TargetWindow.SceneObject);
    }

    /// <summary>
    /// Calls <paramref name="handler"/> each time the target window closes, until as many
    /// <see cref="StopHearingTargetClosed"/> calls as these (a cycle begun while the last one completes keeps it).
    /// The opener joins the window's closing listeners the first time, after those that joined when the scene
    /// woke, and stays: joining and leaving an event at every cycle would make a new listener list each time.
    /// </summary>
    protected void HearTargetClosed(Action handler)
    {
        _onTargetClosed = handler;
        _hearings++;
        ListenToTarget();
    }

    private void ListenToTarget()
    {
        if (_isListeningToTarget) return;
        TargetWindow.OnClosed += _targetClosed;
        _isListeningToTarget = true;
    }

    protected void StopHearingTargetClosed()
    {
        if (_hearings > 0) _hearings--;
        if (_hearings == 0) _onTargetClosed = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_isListeningToTarget && Exists(TargetWindow)) TargetWindow.OnClosed -= _targetClosed;
    }

    private void OnTargetClosed() => _onTargetClosed?.Invoke();

    /// <summary>
    /// Ends the cycle; the chain opens the next opener from inside this call. Overrides do the base work
    /// first and only then undo what their <see cref="ProcessOpening"/> subscribed.
    /// </summary>
    protected virtual void CompleteOpeningCycle()
    {
        _isOpeningCycleCompleted = true;
        SafeEvents.Raise(_onOpeningCycleCompleted, _completedLabel);
    }
}
