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

    private VraskerGenerationResult _result = new();
    // While the result was made here and nobody has read it, drops are added to it in place and handling
    // empties it for the next opening; once read or handed on, it stays as it is and the next drop makes a new one.
    private bool _resultIsUnseen = true;

    public VraskerGenerationResult Result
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
    /// Queues one unlock window per new Vrasker and fills a summary panel for each. An empty result (a
    /// second handling in one opening) and a handler outside a presentation hand over nothing.
    /// </summary>
    protected override void DoHandling()
    {
        if (_result == null || _result.UnlockedVraskers.Count == 0) return;
        if (_vraskerUnlockWindowOpener == null || _openersChainBuilder == null || resultPanelsMonoPool == null) return;
        _vraskerUnlockWindowOpener.Configure(Result);
        _openersChainBuilder.AddTempOpener(_vraskerUnlockWindowOpener);
        foreach (var vrasker in Result.UnlockedVraskers) resultPanelsMonoPool.GetPanel()?.SetInfo(vrasker);
    }

    /// <summary>Adds a Vrasker one drop unlocked to the sum.</summary>
    internal void Add(GeneralVraskerData vrasker) => UnseenResult().Add(vrasker);

    protected override void ResetResult()
    {
        if (_resultIsUnseen)
        {
            _result.Clear();
            return;
        }

        _result = new VraskerGenerationResult();
        _resultIsUnseen = true;
    }

    private VraskerGenerationResult UnseenResult()
    {
        if (!_resultIsUnseen)
        {
            _result = VraskerGenerationResult.CopyOf(_result);
            _resultIsUnseen = true;
        }

        return _result;
    }
}
