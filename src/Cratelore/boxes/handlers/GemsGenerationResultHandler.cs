using Cratelore.Boxes.UI;
using Cratelore.Global.UI;

namespace Cratelore.Boxes;

/// <summary>Sums the gems of an opening until they are handled; gems are announced as a bonus.</summary>
public class GemsGenerationResultHandler : MonoBonusItemGenerationResultHandler
{
    internal GemsWindowOpener? _gemsWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal GemsResultPanelsMonoPool? resultPanelsMonoPool;

    public GemsGenerationResult Result { get; set; } = new();

    /// <summary>
    /// Announces the bonus first, then queues the gem window and fills the gems panel of the summary. No
    /// gems (a second handling in one opening) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (Result.Gems == 0) return;
        base.DoHandling();
        if (_gemsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _gemsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_gemsWindowOpener);
        resultPanelsMonoPool.GetPanel()?.SetInfo(Result);
    }

    protected override void ResetResult() => Result = new GemsGenerationResult();
}
