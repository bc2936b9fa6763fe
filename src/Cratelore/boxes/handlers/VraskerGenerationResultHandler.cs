using Cratelore.Boxes.UI;
using Cratelore.Global.UI;

namespace Cratelore.Boxes;

/// <summary>Sums the Vraskers unlocked in an opening until they are handled, then hands them to the presentation.</summary>
public class VraskerGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal VraskerUnlockWindowOpener? _vraskerUnlockWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal UnlockedVraskerResultPanelsMonoPool? resultPanelsMonoPool;

    public VraskerGenerationResult Result { get; set; } = new();

    /// <summary>
    /// Queues one unlock window per new Vrasker and fills a summary panel for each. An empty result (a
    /// second handling in one opening) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (Result.UnlockedVraskers.Count == 0) return;
        if (_vraskerUnlockWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _vraskerUnlockWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_vraskerUnlockWindowOpener);
        foreach (var vrasker in Result.UnlockedVraskers) resultPanelsMonoPool.GetPanel()?.SetInfo(vrasker);
    }

    protected override void ResetResult() => Result = new VraskerGenerationResult();
}
