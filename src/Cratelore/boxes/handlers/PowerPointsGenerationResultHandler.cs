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

    private PowerPointsGenerationResult _result = new();
    // While the result was made here and nobody has read it, drops are added to it in place and handling
    // empties it for the next opening; once read or handed on, it stays as it is and the next drop makes a new one.
    private bool _resultIsUnseen = true;

    public PowerPointsGenerationResult Result
    {
        get
        {
            _resultIsUnseen = false;
            return _result;
        }
        set
        {
            _result = value;
            _resultIsUnseen = false;
        }
    }

    /// <summary>
    /// Queues one power-points window per Vrasker and fills a summary panel for each; a Vrasker the
    /// catalog lacks (kept from an old save) is skipped with the catalog's warning. An empty result (a second
    /// handling in one opening, or points that all became coins) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_result == null || _result.VraskersResults.Count == 0) return;
        if (_powerPointsWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null || _vraskerDatas == null) return;
        _powerPointsWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_powerPointsWindowOpener);
        foreach (var (vrasker, points) in Result.VraskersResults)
        {
            if (_vraskerDatas.TryGetData(vrasker.NameKey, out var entry)) resultPanelsMonoPool.GetPanel()?.SetInfo((entry, points));
        }
    }

    /// <summary>Adds the points one drop gave a Vrasker to the sum.</summary>
    internal void Add(ValidatableUnlockedVraskerData vrasker, int points) => UnseenResult().Add(vrasker, points);

    protected override void ResetResult()
    {
        if (_resultIsUnseen)
        {
            _result.Clear();
            return;
        }

        _result = new PowerPointsGenerationResult();
        _resultIsUnseen = true;
    }

    private PowerPointsGenerationResult UnseenResult()
    {
        if (!_resultIsUnseen)
        {
            _result = PowerPointsGenerationResult.CopyOf(_result);
            _resultIsUnseen = true;
        }

        return _result;
    }
}
