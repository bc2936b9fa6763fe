using System.Globalization;
using Cratelore.Global.SavingSystem;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>
/// Tints the upgrade button by whether the next level is affordable and shows that level's coin price,
/// tinted by whether the player holds those coins.
/// It follows the player's coins for its whole life and the shown Vrasker's level while it is active;
/// power points alone do not re-tint it.
/// </summary>
public sealed class VraskerUpgradeButtonView : Component, IInitializableWithUnlockedVraskerData
{
    [Required] internal VraskerUpgradeSystemConfig _upgradeSystemConfig = null!;
    [Required] internal VraskerUpgradeButtonConfig _config = null!;
    [Required] internal Image _buttonImage = null!;
    [Required] internal TextLabel _priceText = null!;

    private ValidatableUnlockedVraskerData? _trackingVrasker;

    public void Init(ValidatableUnlockedVraskerData data)
    {
        // Handed its Vrasker while the window is still hidden: the level subscription is dropped when the scene ends all the same.
        WantOnDestroyWithoutAwake();
        StopFollowing();
        _trackingVrasker = data;
        data.OnPowerLevelChanged += OnPowerLevelChanged;
        UpdateState(PlayerDataSavingSystem.ValidatableData.Coins, data.PowerPoints, data.PowerLevel);
    }

    protected override void Awake() => PlayerDataSavingSystem.ValidatableData.OnCoinsValueChanged += OnCoinsValueChanged;

    protected override void OnDisable() => StopFollowing();

    protected override void OnDestroy()
    {
        PlayerDataSavingSystem.ValidatableData.OnCoinsValueChanged -= OnCoinsValueChanged;
        StopFollowing();
    }

    private void OnCoinsValueChanged(int coins)
    {
        if (_trackingVrasker == null) return;
        UpdateState(coins, _trackingVrasker.PowerPoints, _trackingVrasker.PowerLevel);
    }

    private void OnPowerLevelChanged(int level)
    {
        if (_trackingVrasker == null) return;
        UpdateState(PlayerDataSavingSystem.ValidatableData.Coins, _trackingVrasker.PowerPoints, level);
    }

    private void StopFollowing()
    {
        if (_trackingVrasker != null) _trackingVrasker.OnPowerLevelChanged -= OnPowerLevelChanged;
        _trackingVrasker = null;
    }

    private void UpdateState(int coins, int points, int level)
    {
        var next = level < _upgradeSystemConfig.MaxUpgradeLevel ? _upgradeSystemConfig.GetUpgradeStepInfo(level + 1) : null;
        var affordable = false;
        if (next != null)
        {
            var enoughCoins = coins >= next.CoinPrice;
            var enoughPoints = points >= next.PowerPointsRequired;
            Log.Info($"Enough coins: {enoughCoins}, Enough points: {enoughPoints}");
            affordable = enoughCoins && enoughPoints;
        }

        _buttonImage.Color = affordable ? _config.UpgradableColor : _config.NonUpgradableColor;
        Log.Info(affordable ? "Can upgrade" : "Can't upgrade");
        if (next == null) return;
        _priceText.Text = next.CoinPrice.ToString(CultureInfo.InvariantCulture);
        _priceText.Color = coins >= next.CoinPrice ? _config.AffordablePriceColor : _config.UnaffordablePriceColor;
    }
}
