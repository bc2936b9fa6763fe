/*
 * Shows or hides the mark by asking the upgrade data whether the tracked record is upgradable, at
 * Init and again whenever its power points or level change. Construct has to come before Init for
 * that first answer to be drawn, since UpdateMark leaves the mark alone without the upgrade data.
 */
using Cratelore.Vraskers.DataExtensions;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Vraskers.UI;

/// <summary>The mark on a button while its Vrasker has the power points for its next level.</summary>
public sealed class VraskerButtonUpgradeMark : Component, IInitializableWithUnlockedVraskerData, IDisposable
{
    [Required] internal SceneObject _upgradeMark = null!;

    private UnlockedVraskersUpgradeData? _unlockedVraskersUpgradeData;
    private ValidatableUnlockedVraskerData? _trackingVrasker;

    public void Construct(UnlockedVraskersUpgradeData unlockedVraskersUpgradeData) => _unlockedVraskersUpgradeData = unlockedVraskersUpgradeData;

    public void Init(ValidatableUnlockedVraskerData data)
    {
        if (_trackingVrasker != null)
        {
            Log.Warning($"You are trying to init {typeof(VraskerButtonUpgradeMark).FullName} repeatedly");
            return;
        }

        _trackingVrasker = data;
        data.OnPowerPointsAmountChanged += UpdateMark;
        data.OnPowerLevelChanged += UpdateMark;
        // The number is ignored; the parameter is there only to fit the two events' signature.
        UpdateMark(0);
    }

    public void Dispose()
    {
        // The record stays set after this, so a later Init is still refused.
        if (_trackingVrasker == null) return;
        _trackingVrasker.OnPowerPointsAmountChanged -= UpdateMark;
        _trackingVrasker.OnPowerLevelChanged -= UpdateMark;
    }

    private void UpdateMark(int ignored)
    {
        if (_trackingVrasker == null || _unlockedVraskersUpgradeData == null) return;
        _upgradeMark.SetActive(_unlockedVraskersUpgradeData.IsVraskerUpgradable(_trackingVrasker));
    }
}
