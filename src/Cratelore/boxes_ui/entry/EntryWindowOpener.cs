using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Opens every presentation with the box just opened. It hears each opening before the chain starts
/// (it must subscribe before the chain builder does) and joins every chain as a persistent opener.
/// </summary>
public sealed class EntryWindowOpener : ChainableWindowOpener
{
    [Required] internal EntryWindow _window = null!;
    [Required] internal BoxWindowOpenersChainBuilder _openersChainBuilder = null!;

    private readonly Action _completeOpeningCycle;
    private BoxConfig? _openedBoxConfig;

    public EntryWindowOpener() => _completeOpeningCycle = CompleteOpeningCycle;

    public BoxConfig? OpenedBoxConfig => _openedBoxConfig;

    protected override Window TargetWindow => _window;

    protected override void OnAwake()
    {
        base.OnAwake();
        Box.OnAnyOpened += Configure;
        _openersChainBuilder.AddPersistentOpener(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Box.OnAnyOpened -= Configure;
        if (Exists(_openersChainBuilder)) _openersChainBuilder.RemovePersistentOpener(this);
    }

    private void Configure(Box box) => _openedBoxConfig = box.Config;

    /// <summary>Shows the box opened last; a chain started before any box was opened has no box to show and goes on at once.</summary>
    protected override void ProcessOpening()
    {
        if (_openedBoxConfig == null)
        {
            CompleteOpeningCycle();
            return;
        }

        HearTargetClosed(_completeOpeningCycle);
        _window.Open(_openedBoxConfig);
    }

    protected override void CompleteOpeningCycle()
    {
        base.CompleteOpeningCycle();
        StopHearingTargetClosed();
    }
}
