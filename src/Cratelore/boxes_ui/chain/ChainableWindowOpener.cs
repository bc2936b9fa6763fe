using Engine.Core;
using Cratelore.Global.UI;

namespace Cratelore.Boxes.UI;

/// <summary>
/// An opener of the box presentation: it runs one opening cycle at a time and says when the cycle is
/// over, which lets the chain open the next opener. A second <see cref="Open"/> during a cycle is ignored.
/// </summary>
public abstract class ChainableWindowOpener : WindowOpener
{
    private bool _isOpeningCycleCompleted = true;
    private readonly string _completedLabel;
    private Action? _onOpeningCycleCompleted;

    protected ChainableWindowOpener() => _completedLabel = $"{GetType().FullName}.{nameof(OnOpeningCycleCompleted)}";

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
