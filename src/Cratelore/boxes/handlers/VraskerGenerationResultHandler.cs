using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>Sums the Vraskers unlocked in an opening until they are handled, then hands them to the presentation.</summary>
public class VraskerGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal VraskerUnlockWindowOpener? _vraskerUnlockWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal UnlockedVraskerResultPanelsMonoPool? resultPanelsMonoPool;

    private RunningSum<VraskerGenerationResult> _sum = new();

    /// <summary>The sum so far; once read it never changes: later drops go to a new one.</summary>
    public VraskerGenerationResult Result
    {
        get => _sum.Read();
        set => _sum.Replace(value);
    }

    /// <summary>
    /// Queues one unlock window per new Vrasker and fills a summary panel for each. An empty result (a
    /// second handling in one opening) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_sum.Peek == null || _sum.Peek.UnlockedVraskers.Count == 0) return;
        if (_vraskerUnlockWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _vraskerUnlockWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_vraskerUnlockWindowOpener);
        foreach (var vrasker in Result.UnlockedVraskers) resultPanelsMonoPool.GetPanel()?.SetInfo(vrasker);
    }

    /// <summary>Adds a Vrasker one drop unlocked to the sum.</summary>
    internal void Add(GeneralVraskerData vrasker) => _sum.ForAdding().Add(vrasker);

    protected override void ResetResult() => _sum.Reset();
}
