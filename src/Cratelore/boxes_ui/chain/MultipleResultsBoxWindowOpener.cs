using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Shows one window per part of a result (one per new Vrasker, say), one after another; its counter
/// reads n - 1, n - 2, ..., 0 while the first, second, ..., last window is open.
/// </summary>
public abstract class MultipleResultsBoxWindowOpener<TGenerationResult, TSubResult> : ChainableWindowOpener
{
    [Required] internal RemainingItemsPanel _remainingItemsPanel = null!;
    [Required] internal RemainingItemsPanelsHolder _remainingItemsPanelsHolder = null!;

    private readonly Queue<TSubResult> _subResultsQueue = new();
    private readonly Action _openWindow;

    protected MultipleResultsBoxWindowOpener() => _openWindow = OpenWindow;

    public void Configure(TGenerationResult generationResult)
    {
        foreach (var subResult in ExtractSubResultsFromGenerationResult(generationResult)) _subResultsQueue.Enqueue(subResult);
        _remainingItemsPanel.Amount += _subResultsQueue.Count;
    }

    protected abstract void OpenConcreteWindow(TSubResult result);

    protected abstract IEnumerable<TSubResult> ExtractSubResultsFromGenerationResult(TGenerationResult generationResult);

    /// <summary>Readies the window, and the counter shown beside it.</summary>
    public override void Prepare()
    {
        base.Prepare();
        PresentationWindowPreparation.Prepare(_remainingItemsPanel.SceneObject);
    }

    protected override void ProcessOpening()
    {
        HearTargetClosed(_openWindow);
        _remainingItemsPanelsHolder.ShowPanel(_remainingItemsPanel);
        OpenWindow();
    }

    protected sealed override void CompleteOpeningCycle()
    {
        base.CompleteOpeningCycle();
        StopHearingTargetClosed();
    }

    private void OpenWindow()
    {
        if (_subResultsQueue.Count == 0)
        {
            CompleteOpeningCycle();
            return;
        }

        OpenConcreteWindow(_subResultsQueue.Dequeue());
        _remainingItemsPanel.Amount -= 1;
    }
}
