using Cratelore.Boxes.UI;
using Cratelore.Global.UI;

namespace Cratelore.Boxes;

/// <summary>Sums the coins given in an opening until they are handled, then hands them to the presentation.</summary>
public class CoinsGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal CoinsWindowOpener? _coinsWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal CoinsResultPanelsMonoPool? resultPanelsMonoPool;

    public CoinsGenerationResult Result { get; set; } = new();

    /// <summary>
    /// Queues the coin window and fills the coins panel of the summary. No coins (a second handling in one
    /// opening, which would show a window of 0 and overwrite the amount) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (Result.Coins == 0) return;
        if (_coinsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _coinsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_coinsWindowOpener);
        resultPanelsMonoPool.GetPanel()?.SetInfo(Result);
    }

    protected override void ResetResult() => Result = new CoinsGenerationResult();
}
