/*
 * Draws a coin amount within fixed bounds, credits it to the saved player data at once, and adds
 * the same amount to the handler's running sum, which is presented only when handled.
 */
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>Adds a random number of coins to the player and records them.</summary>
public sealed class CoinsBoxItem : BoxItem
{
    private readonly int _minCoins;
    private readonly int _maxCoins;
    private readonly CoinsGenerationResultHandler _generationResultHandler;

    public CoinsBoxItem(CoinsBoxItemConfig config, CoinsGenerationResultHandler generationResultHandler) : base(config)
    {
        _minCoins = Math.Max(config.MinCoins, 0);
        // Raising the maximum to the minimum keeps the range from inverting: a config of 5 to 3
        // draws exactly 5.
        _maxCoins = Math.Max(config.MaxCoins, _minCoins);
        _generationResultHandler = generationResultHandler;
    }

    public override IResultHandler Generate()
    {
        var coins = GlobalRandom.RangeInclusive(_minCoins, _maxCoins);
        var player = PlayerDataSavingSystem.ValidatableData;
        player.Coins += coins;
        Log.Info($"Generated coins by box {typeof(CoinsBoxItem).FullName}]: {coins}");
        return Generate(coins);
    }

    /// <summary>Only records <paramref name="coins"/>, given to the player elsewhere.</summary>
    public IResultHandler Generate(int coins)
    {
        // PowerPointsBoxItem credits its converted coins before calling this, so crediting them
        // here too would pay twice.
        _generationResultHandler.Add(coins);
        return _generationResultHandler;
    }
}
