/*
 * Init binds the panel to one Vrasker and draws at once; each later trophy change passes through
 * UpdatePanel to the sub-panels, until another Init, Dispose or destruction ends the subscription.
 */
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Core;

namespace Cratelore.TrophyRoad;

/// <summary>Keeps its sub-panels in step with one Vrasker: redraws them all on each of its trophy changes.</summary>
public sealed class RankCounterPanel : UnlockedVraskerInfoPanel, IInitializableWithUnlockedVraskerData, IDisposable
{
    [Required] internal UnlockedVraskerInfoPanel[] _subPanels = Array.Empty<UnlockedVraskerInfoPanel>();

    private ValidatableUnlockedVraskerData? _trackingUnlockedVrasker;

    public ValidatableUnlockedVraskerData? TrackingUnlockedVrasker => _trackingUnlockedVrasker;

    public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker)
    {
        foreach (var panel in _subPanels)
        {
            if (Exists(panel)) panel.UpdatePanel(vrasker);
        }
    }

    public void Init(ValidatableUnlockedVraskerData vrasker)
    {
        // Unsubscribing first keeps a single subscription, even when the same Vrasker is passed
        // again; otherwise one change would redraw twice.
        StopFollowing();
        _trackingUnlockedVrasker = vrasker;
        vrasker.OnTrophiesAmountChanged += OnTrophiesAmountChanged;
        UpdatePanel(vrasker);
    }

    public void Dispose() => StopFollowing();

    protected override void OnDestroying() => StopFollowing();

    private void StopFollowing()
    {
        // Clearing the field makes a repeated call harmless, as when Dispose is followed by
        // OnDestroying.
        if (_trackingUnlockedVrasker != null) _trackingUnlockedVrasker.OnTrophiesAmountChanged -= OnTrophiesAmountChanged;
        _trackingUnlockedVrasker = null;
    }

    private void OnTrophiesAmountChanged(int trophies)
    {
        // The event carries only a count, so the redraw uses the stored Vrasker.
        if (_trackingUnlockedVrasker != null) UpdatePanel(_trackingUnlockedVrasker);
    }
}
