using Cratelore.Global.SavingSystem;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Vraskers.UpgradeSystem;

/// <summary>
/// Upgrades the Vrasker it was given by one level when the player holds the step's price and the
/// Vrasker the step's power points. The price is taken; the power points are only checked.
/// </summary>
public sealed class VraskerUpgrader : Component, IInitializableWithUnlockedVraskerData
{
    [SerializeField] private VraskerUpgradeSystemConfig? _upgradeSystemConfig;
    private ValidatableUnlockedVraskerData? _unlockedVrasker;

    public VraskerUpgrader()
    {
    }

    public VraskerUpgrader(VraskerUpgradeSystemConfig upgradeSystemConfig) => _upgradeSystemConfig = upgradeSystemConfig;

    /// <summary>Raised after an upgrade with the Vrasker's new power level.</summary>
    public event Action<int>? OnUpgraded;

    public void Init(ValidatableUnlockedVraskerData data) => _unlockedVrasker = data;

    /// <summary>Raises the Vrasker one level when the player holds its price and the Vrasker its points; tells whether it did.</summary>
    public bool Upgrade()
    {
        if (_upgradeSystemConfig == null || _unlockedVrasker == null) return false;
        var player = PlayerDataSavingSystem.ValidatableData;
        var level = _unlockedVrasker.PowerLevel;
        if (level >= _upgradeSystemConfig.MaxUpgradeLevel) return false;
        var next = _upgradeSystemConfig.GetUpgradeStepInfo(level + 1);
        if (player.Coins < next.CoinPrice || _unlockedVrasker.PowerPoints < next.PowerPointsRequired) return false;
        _unlockedVrasker.PowerLevel = level + 1;
        player.Coins -= next.CoinPrice;
        SafeEvents.Raise(OnUpgraded, _unlockedVrasker.PowerLevel, $"{typeof(VraskerUpgrader).FullName}.{nameof(OnUpgraded)}");
        return true;
    }
}
