using Cratelore.Boxes.UI;
using Cratelore.Global.UI;

namespace Cratelore.Boxes;

/// <summary>Sums the coins given in an opening until they are handled, then hands them to the presentation.</summary>
public class CoinsGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal CoinsWindowOpener? _coinsWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal CoinsResultPanelsMonoPool? resultPanelsMonoPool;

    private CountedResult<CoinsGenerationResult> _sum;

    /// <summary>The coins summed so far, as a result that never changes once read: later drops make a new one.</summary>
    public CoinsGenerationResult Result
    {
        get => _sum.Get(static coins => new CoinsGenerationResult(coins));
        set => _sum.Set(value, value?.Coins ?? 0);
    }

    /// <summary>Adds <paramref name="coins"/> to the sum; no result is made until one is read.</summary>
    internal void Add(int coins) => _sum.Add(coins);

    /// <summary>
    /// Queues the coin window and fills the coins panel of the summary. No coins (a second handling in one
    /// opening, which would show a window of 0 and overwrite the amount) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_sum.Count == 0) return;
        if (_coinsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _coinsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_coinsWindowOpener);
        resultPanelsMonoPool.GetPanel()?.SetInfo(Result);
    }

    protected override void ResetResult() => _sum.Reset();
}
