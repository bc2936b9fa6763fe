/*
 * Draws gems within fixed bounds, credits them to the saved player data at once, and leaves the
 * handler to sum and present them later.
 */
using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>Adds a random number of gems to the player and records them.</summary>
public sealed class GemsBoxItem : BoxItem
{
    private readonly int _minGems;
    private readonly int _maxGems;
    private readonly GemsGenerationResultHandler _generationResultHandler;

    public GemsBoxItem(GemsBoxItemConfig config, GemsGenerationResultHandler generationResultHandler) : base(config)
    {
        _minGems = Math.Max(config.MinGems, 0);
        // Never below the minimum, so bounds of 4 and 1 draw exactly 4.
        _maxGems = Math.Max(config.MaxGems, _minGems);
        _generationResultHandler = generationResultHandler;
    }

    public override IResultHandler Generate()
    {
        var gems = GlobalRandom.RangeInclusive(_minGems, _maxGems);
        var player = PlayerDataSavingSystem.ValidatableData;
        player.Gems += gems;
        _generationResultHandler.Add(gems);
        // Repeated drops return this same handler; handling it once presents their sum and resets
        // it.
        return _generationResultHandler;
    }
}
