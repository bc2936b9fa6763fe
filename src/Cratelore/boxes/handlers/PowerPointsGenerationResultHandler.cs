using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>Sums the power points given in an opening until they are handled, then hands them to the presentation.</summary>
public class PowerPointsGenerationResultHandler : MonoItemGenerationResultHandler
{
    internal PowerPointsWindowOpener? _powerPointsWindowOpener;
    internal WindowOpenersChainBuilder? _openersChainBuilder;
    internal PowerPointsResultPanelsMonoPool? resultPanelsMonoPool;
    internal GeneralVraskersDatas? _vraskerDatas;

    private RunningSum<PowerPointsGenerationResult> _sum = new();

    /// <summary>The sum so far; once read it never changes: later drops go to a new one.</summary>
    public PowerPointsGenerationResult Result
    {
        get => _sum.Read();
        set => _sum.Replace(value);
    }

    /// <summary>
    /// Queues one power-points window per Vrasker and fills a summary panel for each; a Vrasker the
    /// catalog lacks (kept from an old save) is skipped with the catalog's warning. An empty result (a second
    /// handling in one opening, or points that all became coins) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_sum.Peek == null || _sum.Peek.VraskersResults.Count == 0) return;
        if (_powerPointsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null || _vraskerDatas == null) return;
        _powerPointsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_powerPointsWindowOpener);
        foreach (var (vrasker, points) in Result.VraskersResults)
        {
            if (_vraskerDatas.TryGetData(vrasker.NameKey, out var entry)) resultPanelsMonoPool.GetPanel()?.SetInfo((entry, points));
        }
    }

    /// <summary>Adds the points one drop gave a Vrasker to the sum.</summary>
    internal void Add(ValidatableUnlockedVraskerData vrasker, int points) => _sum.ForAdding().Add(vrasker, points);

    protected override void ResetResult() => _sum.Reset();
}
