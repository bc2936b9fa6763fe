using Engine.Assets;

namespace Cratelore.Vraskers.UpgradeSystem;

/// <summary>One power level of the upgrade table: what the upgrade to it costs and needs.</summary>
[Serializable]
public sealed class VraskerUpgradeStep
{
    [SerializeField] private int _coinsPrice;
    [SerializeField] private int _powerPointsRequired;

    public VraskerUpgradeStep()
    {
    }

    public VraskerUpgradeStep(int coinsPrice, int powerPointsRequired)
    {
        _coinsPrice = coinsPrice;
        _powerPointsRequired = powerPointsRequired;
    }

    public int CoinPrice => _coinsPrice;

    public int PowerPointsRequired => _powerPointsRequired;

    /// <summary>Keeps the requirement above the previous step's, so levels always need more points.</summary>
    public void Validate(VraskerUpgradeStep? previousStep)
    {
        if (previousStep == null) return;
        if (_powerPointsRequired < previousStep.PowerPointsRequired + 1) _powerPointsRequired = previousStep.PowerPointsRequired + 1;
    }

    internal void RaiseNegativesToZero()
    {
        _coinsPrice = Math.Max(_coinsPrice, 0);
        _powerPointsRequired = Math.Max(_powerPointsRequired, 0);
    }
}
