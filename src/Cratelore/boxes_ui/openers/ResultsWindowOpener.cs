/*
 * Joins the opener chain as a persistent member for as long as it lives, and opens the summary
 * window when its turn comes. Closing that window completes the cycle, after which the listener is
 * removed.
 */
using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>Ends every presentation with the summary of all results; a persistent member of every chain.</summary>
public sealed class ResultsWindowOpener : ChainableWindowOpener
{
    [Required] internal ResultsWindow _window = null!;
    [Required] internal BoxWindowOpenersChainBuilder _openersChainBuilder = null!;

    private readonly Action _completeOpeningCycle;

    public ResultsWindowOpener() => _completeOpeningCycle = CompleteOpeningCycle;

    protected override Window TargetWindow => _window;

    protected override void OnAwake()
    {
        base.OnAwake();
        _openersChainBuilder.AddPersistentOpener(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Exists(_openersChainBuilder)) _openersChainBuilder.RemovePersistentOpener(this);
    }

    protected override void ProcessOpening()
    {
        // Listens before opening, so that even a close raised during Open would complete the
        // cycle.
        HearTargetClosed(_completeOpeningCycle);
        _window.Open();
    }

    protected override void CompleteOpeningCycle()
    {
        base.CompleteOpeningCycle();
        StopHearingTargetClosed();
    }
}
