using Cratelore.Boxes.UI;
using Cratelore.Global.UI;

namespace Cratelore.Boxes;

/// <summary>Sums the gems of an opening until they are handled; gems are announced as a bonus.</summary>
public class GemsGenerationResultHandler : MonoBonusItemGenerationResultHandler
{
    internal GemsWindowOpener? _gemsWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal GemsResultPanelsMonoPool? resultPanelsMonoPool;

    private CountedResult<GemsGenerationResult> _sum;

    /// <summary>The gems summed so far, as a result that never changes once read: later drops make a new one.</summary>
    public GemsGenerationResult Result
    {
        get => _sum.Get(static gems => new GemsGenerationResult(gems));
        set => _sum.Set(value, value?.Gems ?? 0);
    }

    /// <summary>Adds <paramref name="gems"/> to the sum; no result is made until one is read.</summary>
    internal void Add(int gems) => _sum.Add(gems);

    /// <summary>
    /// Announces the bonus first, then queues the gem window and fills the gems panel of the summary. No
    /// gems (a second handling in one opening) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_sum.Count == 0) return;
        base.DoHandling();
        if (_gemsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _gemsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_gemsWindowOpener);
        resultPanelsMonoPool.GetPanel()?.SetInfo(Result);
    }

    protected override void ResetResult() => _sum.Reset();
}
