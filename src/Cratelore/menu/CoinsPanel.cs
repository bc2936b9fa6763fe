/*
 * Awake draws the current amount, then subscribes to the player's coin changes; each change goes
 * through UpdatePanel until OnDestroy unsubscribes.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Global.UI.Effects;
using Engine.Core;

namespace Cratelore.Global.UI;

/// <summary>Shows the player's coins, counting from the amount shown last to each new amount.</summary>
public sealed class CoinsPanel : Component
{
    [Required] internal TextCounter _coinsTextCounter = null!;

    /// <summary>
    /// Starts at 0, so the first call from Awake counts from 0 to the current amount.
    /// </summary>
    private int _previousCoinsAmount;
    private ValidatablePlayerData? _player;

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        UpdatePanel(_player.Coins);
        _player.OnCoinsValueChanged += UpdatePanel;
    }

    protected override void OnDestroy()
    {
        if (_player != null) _player.OnCoinsValueChanged -= UpdatePanel;
    }

    private void UpdatePanel(int coins)
    {
        _coinsTextCounter.Count(_previousCoinsAmount, coins);
        // Stored after Count has used the old value: 50, 80, 70 gives Count(50, 80), then
        // Count(80, 70).
        _previousCoinsAmount = coins;
    }
}
