/*
 * Compares a Vrasker's power points with what the upgrade table asks for the level after its
 * current one.
 */
using Cratelore.Vraskers.UpgradeSystem;

namespace Cratelore.Vraskers.DataExtensions;

/// <summary>Whether an unlocked Vrasker holds the power points of its next level; coins are not considered.</summary>
public sealed class UnlockedVraskersUpgradeData
{
    private readonly VraskerUpgradeSystemConfig _upgradeSystemConfig;

    public UnlockedVraskersUpgradeData(VraskerUpgradeSystemConfig upgradeSystemConfig) => _upgradeSystemConfig = upgradeSystemConfig;

    public bool IsVraskerUpgradable(ValidatableUnlockedVraskerData vrasker)
    {
        // Must come before the table lookup, as the top level has no next step: with a maximum of
        // 10, level 10 returns false here, while level 9 reads step 10.
        if (vrasker.PowerLevel >= _upgradeSystemConfig.MaxUpgradeLevel) return false;
        return vrasker.PowerPoints >= GetPowerPointsRequiredToUpgrade(vrasker);
    }

    private int GetPowerPointsRequiredToUpgrade(ValidatableUnlockedVraskerData vrasker) =>
        _upgradeSystemConfig.GetUpgradeStepInfo(vrasker.PowerLevel + 1).PowerPointsRequired;
}
