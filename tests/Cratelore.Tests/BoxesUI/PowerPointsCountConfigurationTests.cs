/*
 * Checks the arithmetic behind the power-points bar without a scene or a running animation. A
 * three-step upgrade table is loaded from JSON and handed to a bare visualizer, and the
 * configuration is built from that, a Vrasker's record and the number of points just mined.
 */
using Cratelore.Boxes.UI;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;

namespace Cratelore.Tests.BoxesUI;

/// <summary>What the count-up works out from a Vrasker's record after its points were added, over a table of 0, 50, 100 points.</summary>
public sealed class PowerPointsCountConfigurationTests
{
    /// <summary>
    /// Level 2 starts at 50 points and the next step needs 100. With 105 points, 10 of them new,
    /// the bar runs from (95 - 50) / 50 = 0.9 to (105 - 50) / 50 = 1.1, so a proportion may pass 1.
    /// </summary>
    [Theory]
    [InlineData(2, 105, 10, 95, 100, 0.9f, 1.1f)]
    [InlineData(2, 60, 10, 50, 100, 0f, 0.2f)]
    [InlineData(1, 30, 30, 0, 50, 0f, 0.6f)]
    [InlineData(3, 130, 20, 110, 100, 1f, 1f)] // the last level has no next step: the bar stands full
    public void TheProgressRunsFromTheCurrentLevelsRequirementToTheNextOnes(int level, int points, int mined,
        int previousPoints, int nextRequired, float previousProportion, float currentProportion)
    {
        using var content = new JsonContent();
        content.Add<VraskerUpgradeSystemConfig>("Table", new
        {
            _upgradeSteps = new[] { new { _coinsPrice = 0, _powerPointsRequired = 0 }, new { _coinsPrice = 5, _powerPointsRequired = 50 }, new { _coinsPrice = 9, _powerPointsRequired = 100 } },
        });
        var visualizer = new PowerPointsPanelCountingVisualizer { _upgradeSystemConfig = content.Load<VraskerUpgradeSystemConfig>("Table") };
        // The record already includes the mined points; the earlier total is found by taking them
        // off again.
        var vrasker = new ValidatableUnlockedVraskerData(new UnlockedVraskerData("QuennaName") { PowerLevel = level, PowerPoints = points });

        var configuration = new PowerPointsPanelCountingVisualizer.Configuration(visualizer, vrasker, mined);

        Assert.Equal((previousPoints, nextRequired), (configuration.PreviousPowerPoints, configuration.NextUpgradeStepPowerPointsRequired));
        Assert.Equal(previousProportion, configuration.PreviousProgressProportion, 4);
        Assert.Equal(currentProportion, configuration.CurrentProgressProportion, 4);
    }
}
