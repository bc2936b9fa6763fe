/*
 * Draws a record's power level and redraws it on each level change. Init can be called again to
 * move the panel to another record, as MainMenuPowerLevelPanel does on every selection.
 */
using System.Globalization;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>The power level of one Vrasker, kept up to date with it.</summary>
public sealed class PowerLevelPanel : UnlockedVraskerInfoPanel, IInitializableWithUnlockedVraskerData, IDisposable
{
    [Required] internal TextLabel _powerLevelText = null!;

    private ValidatableUnlockedVraskerData? _trackingUnlockedVrasker;

    public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker) =>
        _powerLevelText.Text = vrasker.PowerLevel.ToString(CultureInfo.InvariantCulture);

    public void Init(ValidatableUnlockedVraskerData data)
    {
        // Lets go of the previous record first; otherwise its level changes would still trigger
        // redraws here.
        Dispose();
        _trackingUnlockedVrasker = data;
        data.OnPowerLevelChanged += OnPowerLevelChanged;
        UpdatePanel(data);
    }

    public void Dispose()
    {
        if (_trackingUnlockedVrasker != null) _trackingUnlockedVrasker.OnPowerLevelChanged -= OnPowerLevelChanged;
        // Clearing the field makes a second Dispose harmless.
        _trackingUnlockedVrasker = null;
    }

    private void OnPowerLevelChanged(int level)
    {
        // The level is read back from the record, so the event's argument goes unused.
        if (_trackingUnlockedVrasker != null) UpdatePanel(_trackingUnlockedVrasker);
    }
}
