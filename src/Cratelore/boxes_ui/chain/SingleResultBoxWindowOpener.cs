using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Shows one window for the one result of its kind that a box gave; its counter reads 0 meanwhile.</summary>
public abstract class SingleResultBoxWindowOpener<TGenerationResult> : ChainableWindowOpener
{
    [Required] internal RemainingItemsPanel _remainingItemsPanel = null!;
    [Required] internal RemainingItemsPanelsHolder _remainingItemsPanelsHolder = null!;

    private readonly Action _completeOpeningCycle;

    protected SingleResultBoxWindowOpener() => _completeOpeningCycle = CompleteOpeningCycle;

    protected TGenerationResult CurrentGenerationResult { get; private set; } = default!;

    public void Configure(TGenerationResult generationResult)
    {
        CurrentGenerationResult = generationResult;
        _remainingItemsPanel.Amount += 1;
    }

    protected abstract void OpenWindow();

    /// <summary>Readies the window, and the counter shown beside it.</summary>
    public override void Prepare()
    {
        base.Prepare();
        PresentationWindowPreparation.Prepare(_remainingItemsPanel.SceneObject);
    }

    protected override void ProcessOpening()
    {
        HearTargetClosed(_completeOpeningCycle);
        _remainingItemsPanel.Amount -= 1;
        _remainingItemsPanelsHolder.ShowPanel(_remainingItemsPanel);
        OpenWindow();
    }

    protected override void CompleteOpeningCycle()
    {
        base.CompleteOpeningCycle();
        StopHearingTargetClosed();
    }
}
