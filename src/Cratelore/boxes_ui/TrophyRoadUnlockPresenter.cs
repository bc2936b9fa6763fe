using Cratelore.TrophyRoad;
using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Shows each Vrasker the trophy road gives in the presentation's unlock window, in the order they were reached:
/// from the next frame, or, while a presentation runs, right after it. Vraskers reached together are shown one after another.
/// </summary>
public sealed class TrophyRoadUnlockPresenter : Component
{
    [Required] internal TrophyRoadUnlocker _unlocker = null!;
    [Required] internal VraskerUnlockWindowOpener _opener = null!;
    [Required] internal PresentationInputGuard _guard = null!;
    [Required] internal RemainingItemsPanelsHolder _counters = null!;

    private readonly List<GeneralVraskerData> _waiting = new();
    private bool _showing;

    public bool IsShowing => _showing;

    protected override void Awake()
    {
        _unlocker.OnVraskerReached += Enqueue;
        _opener.OnOpeningCycleCompleted += OnShown;
    }

    protected override void OnDestroy()
    {
        if (Exists(_unlocker)) _unlocker.OnVraskerReached -= Enqueue;
        if (Exists(_opener)) _opener.OnOpeningCycleCompleted -= OnShown;
    }

    protected override void Update() => ShowWaiting();

    // Shown from the next frame on, so that the Vraskers one check reaches share one run of windows and its counter.
    private void Enqueue(GeneralVraskerData vrasker) => _waiting.Add(vrasker);

    private void ShowWaiting()
    {
        if (_showing || _waiting.Count == 0 || _guard.IsPresenting || !_opener.IsOpeningCycleCompleted) return;
        var result = new VraskerGenerationResult();
        foreach (var vrasker in _waiting) result += new VraskerGenerationResult(vrasker);
        _waiting.Clear();
        _showing = true;
        _opener.Configure(result);
        _opener.Open();
    }

    private void OnShown()
    {
        if (!_showing) return;
        _showing = false;
        _counters.HideAllPanels();
        _guard.EndPresenting();
    }
}
