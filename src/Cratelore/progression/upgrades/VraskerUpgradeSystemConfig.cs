using Engine.Assets;

namespace Cratelore.Vraskers.UpgradeSystem;

/// <summary>
/// The upgrade table. The step at index i describes power level i + 1; level 1 is where every
/// Vrasker starts, so its price is never charged.
/// </summary>
public sealed class VraskerUpgradeSystemConfig : DataAsset
{
    public const int MinUpgradeLevel = 1;

    [SerializeField] private VraskerUpgradeStep[] _upgradeSteps = Array.Empty<VraskerUpgradeStep>();

    public int MaxUpgradeLevel => _upgradeSteps.Length;

    /// <summary>The most power points a Vrasker ever needs: the cap that boxes respect.</summary>
    public int MaxLevelPowerPointsRequired => _upgradeSteps[^1].PowerPointsRequired;

    /// <summary>The step of <paramref name="powerLevel"/>, from 1 to <see cref="MaxUpgradeLevel"/>.</summary>
    public VraskerUpgradeStep GetUpgradeStepInfo(int powerLevel) => _upgradeSteps[powerLevel - 1];

    protected override void OnEdited()
    {
        for (var i = 0; i < _upgradeSteps.Length; i++)
        {
            var step = _upgradeSteps[i];
            if (step == null) continue;
            var (price, required) = (step.CoinPrice, step.PowerPointsRequired);
            step.RaiseNegativesToZero();
            if (i > 0 && _upgradeSteps[i - 1] != null) step.Validate(_upgradeSteps[i - 1]);
            if (price != step.CoinPrice) ReportCorrection($"_upgradeSteps[{i}]._coinsPrice", price, step.CoinPrice);
            if (required != step.PowerPointsRequired) ReportCorrection($"_upgradeSteps[{i}]._powerPointsRequired", required, step.PowerPointsRequired);
        }
    }
}
