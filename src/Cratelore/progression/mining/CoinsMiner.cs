/*
 * Draws a coin amount from the configured range and adds it to the player's balance when the base
 * class calls DoMining on a press.
 */
using Cratelore.Global.SavingSystem;
using Engine.Assets;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.ResourcesMining;

/// <summary>Gives a random number of coins on every press.</summary>
public sealed class CoinsMiner : ResourceMiner
{
    [SerializeField] private CoinsMinerConfig? _config;

    public CoinsMiner() : base(null)
    {
    }

    public CoinsMiner(CoinsMinerConfig config, Button miningButton) : base(miningButton) => _config = config;

    protected override bool DoMining()
    {
        // Returning false gives nothing and keeps the base class from raising OnMined.
        if (_config == null) return false;
        var coins = GlobalRandom.RangeInclusive(_config.Coins.MinValue, _config.Coins.MaxValue);
        var player = PlayerDataSavingSystem.ValidatableData;
        player.Coins = player.Coins + coins;
        return true;
    }
}
