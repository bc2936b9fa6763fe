/*
 * Decides by a random draw whether a press gives gems, then draws the amount from the configured
 * range and adds it to the player's balance.
 */
using Cratelore.Global.SavingSystem;
using Engine.Assets;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.ResourcesMining;

/// <summary>Gives a random number of gems on a press, with the configured probability.</summary>
public sealed class GemsMiner : ResourceMiner
{
    [SerializeField] private GemsMinerConfig? _config;

    public GemsMiner() : base(null)
    {
    }

    public GemsMiner(GemsMinerConfig config, Button miningButton) : base(miningButton) => _config = config;

    protected override bool DoMining()
    {
        if (_config == null) return false;
        var draw = GlobalRandom.Value01();
        // With a probability of 0.25, a draw of 0.2 goes on and 0.3 stops here; false also means
        // OnMined is not raised.
        if (draw > Math.Clamp(_config.MiningProbability, 0f, 1f)) return false;
        var gems = GlobalRandom.RangeInclusive(_config.Gems.MinValue, _config.Gems.MaxValue);
        var player = PlayerDataSavingSystem.ValidatableData;
        player.Gems = player.Gems + gems;
        return true;
    }
}
