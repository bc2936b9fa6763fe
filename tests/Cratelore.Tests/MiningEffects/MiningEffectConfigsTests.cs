/*
 * Loads two mining effect configs from JSON that holds values out of range, and checks that
 * loading corrects each of them and logs a warning for it.
 */
using Cratelore.ResourcesMining.Effects;
using Cratelore.Tests.Support;
using Engine.Diagnostics;

namespace Cratelore.Tests.MiningEffects;

public sealed class MiningEffectConfigsTests
{
    [Fact]
    public void AuthoredValuesOutsideTheirRangesAreCorrectedOnLoadWithAWarningEach()
    {
        using var content = new JsonContent()
            .Add<TrophiesMiningVisualizerConfig>("Trophies", new { _waitingTime = -1f })
            .Add<CoinResourceMiningVisualizerConfig>("Coins", new
            {
                _settings = new { _coinsOverTime = 0, _visualizationDuration = -2f, _minDurationFactor = 1.5f, _scalingTimeFactor = -0.1f },
            });
        // Opened before the loads, since the correction and its warnings happen there.
        using var capture = Log.Capture(out var log, LogLevel.Warning);

        var trophies = content.Load<TrophiesMiningVisualizerConfig>("Trophies");
        var coins = content.Load<CoinResourceMiningVisualizerConfig>("Coins").Settings;

        Assert.Equal(0f, trophies.WaitingTime);
        Assert.Equal((1, 0f, 1f, 0f), (coins.CoinsOverTime, coins.VisualizationDuration, coins.MinDurationFactor, coins.ScalingTimeFactor));
        // One bad value in the trophies config and four in the coins config make five warnings.
        Assert.Equal(5, log.Entries.Count);
    }
}
