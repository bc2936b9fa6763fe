/*
 * Checks upgrades and the miners that turn a button press into trophies, gems, coins or pass
 * tokens. Each test builds a BoxWorld, adds miner configs as JSON content and installs a
 * ScriptedRandom as the global source, so the listed numbers are the draws in the order the code
 * makes them. Most tests call Mine directly with a button outside any scene; the last one presses
 * a real button bound to two miners. Results are read from player data and from the world's
 * journal, where event handlers record their order. Handlers are attached after the setup
 * assignments, which keeps those out of the journal.
 */
using Cratelore.Global;
using Cratelore.ResourcesMining;
using Cratelore.Tests.Boxes;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Core;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Progression;

public sealed class UpgradeAndMiningTests
{
    /// <summary>
    /// Init has to select the Vrasker before Upgrade is called; the upgrader works on the same
    /// instance the test gets from the world.
    /// </summary>
    private static VraskerUpgrader Upgrader(BoxWorld world, string key)
    {
        var upgrader = new VraskerUpgrader(world.Upgrades);
        upgrader.Init(world.Vrasker(key));
        return upgrader;
    }

    [Fact]
    public void AnUpgradeTakesThePriceKeepsThePointsAndRaisesTheLevelBeforeTheCoins()
    {
        using var world = new BoxWorld();
        var quenna = world.Vrasker("QuennaName");
        quenna.PowerPoints = 10;
        world.Player.Coins = 10;
        var upgrader = Upgrader(world, "QuennaName");
        quenna.OnPowerLevelChanged += level => world.Journal.Add($"level {level}");
        world.Player.OnCoinsValueChanged += coins => world.Journal.Add($"coins {coins}");
        upgrader.OnUpgraded += level => world.Journal.Add($"upgraded {level}");

        upgrader.Upgrade();

        // The level changes before the coins are taken, and OnUpgraded comes last, so its
        // listeners see both results. Reordering the steps in Upgrade breaks this test even if the
        // final numbers match.
        Assert.Equal(new[] { "level 2", "coins 0", "upgraded 2" }, world.Journal);
        // Points are a requirement and not a price: all 10 remain after the upgrade.
        Assert.Equal(10, quenna.PowerPoints);
    }

    /// <summary>
    /// The rows miss one condition each: one point short, one coin short, and level 3, where the
    /// table has no further step however rich the player is.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 10)]
    [InlineData(1, 10, 9)]
    [InlineData(3, 1000, 1000)]
    public void NoUpgradeWithoutThePointsThePriceOrAFurtherLevel(int level, int points, int coins)
    {
        using var world = new BoxWorld();
        var quenna = world.Vrasker("QuennaName");
        quenna.PowerLevel = level;
        quenna.PowerPoints = points;
        world.Player.Coins = coins;
        var upgrader = Upgrader(world, "QuennaName");
        var raised = false;
        upgrader.OnUpgraded += _ => raised = true;

        upgrader.Upgrade();

        Assert.Equal((level, coins, false), (quenna.PowerLevel, world.Player.Coins, raised));
    }

    /// <summary>
    /// Records each OnMined as a list entry, so a test can tell a single event from none or
    /// several.
    /// </summary>
    private static (T miner, List<string> mined) Miner<T>(BoxWorld world, T miner) where T : ResourceMiner
    {
        var mined = new List<string>();
        miner.OnMined += () => mined.Add("mined");
        return (miner, mined);
    }

    /// <summary>
    /// With 11 levels each one adds a tenth of the range. Level 6 is halfway, 8 + 5 × 0.5 = 10.5,
    /// giving an upper bound of 10; level 3 gives 8 + 5 × 0.2 = 9. For losses, level 3 gives 2 + 10
    /// × 0.2 = 4, so the lowest draw is -4. A loss draw of 0.5 equals the probability and still
    /// loses.
    /// </summary>
    [Theory]
    [InlineData(6, 0.9, 1000, 10)]
    [InlineData(1, 0.9, 1000, 8)]
    [InlineData(3, 0.9, 1000, 9)]
    [InlineData(3, 0.5, -1000, -4)]
    public void TrophiesScaleWithThePowerLevelAndTheFloatIsDrawnBeforeTheChange(int level, double lossDraw, double changeDraw, int change)
    {
        using var world = new BoxWorld();
        world.Content.Add<TrophiesMinerConfig>("Trophies", new { _minTrophiesToLose = 2, _maxTrophiesToLose = 12, _minTrophiesToMine = 8, _maxTrophiesToMine = 13, _lossProbability = 0.5f });
        // Replaces the world's own upgrade table for the miner, because the scaling depends on the
        // number of levels.
        world.Content.Add<VraskerUpgradeSystemConfig>("Eleven", new { _upgradeSteps = Enumerable.Range(0, 11).Select(i => new { _coinsPrice = 0, _powerPointsRequired = i }) });
        var quenna = world.Vrasker("QuennaName");
        quenna.ActualTrophiesAmount = 100;
        quenna.PowerLevel = level;
        var (miner, mined) = Miner(world, new TrophiesMiner(world.Load<TrophiesMinerConfig>("Trophies"), world.Load<VraskerUpgradeSystemConfig>("Eleven"), new Button()));
        // A scripted integer draw is clamped into the drawn range, so an extreme value reads back its bound.
        var random = new ScriptedRandom(lossDraw, changeDraw);
        using var _ = GlobalRandom.Use(random);

        miner.Mine();

        Assert.Equal(100 + change, quenna.ActualTrophiesAmount);
        Assert.Equal(new[] { "mined" }, mined);
        // Nothing may be left over: a mining takes exactly one float and one integer draw.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ALossNeverGoesBelowZeroAndALossChanceOfZeroStillLosesOnADrawOfZero()
    {
        using var world = new BoxWorld();
        world.Content.Add<TrophiesMinerConfig>("Trophies", new { _minTrophiesToLose = 5, _maxTrophiesToLose = 5, _minTrophiesToMine = 1, _maxTrophiesToMine = 1, _lossProbability = 0f });
        var quenna = world.Vrasker("QuennaName");
        quenna.ActualTrophiesAmount = 3;
        var miner = new TrophiesMiner(world.Load<TrophiesMinerConfig>("Trophies"), world.Upgrades, new Button());
        // The draw of 0 is not above the probability of 0, so the loss happens; the change of -5
        // then meets only 3 trophies and stops at 0, while the best count stays at 3.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, -5));

        miner.Mine();

        Assert.Equal((0, 3), (quenna.ActualTrophiesAmount, quenna.MaxReachedTrophiesAmount));
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.31, false)]
    public void GemsComeWithTheirProbabilityAndAMissRaisesNothing(double draw, bool mines)
    {
        using var world = new BoxWorld();
        world.Content.Add<GemsMinerConfig>("Gems", new { _gems = new { _minLimit = 0, _maxLimit = 100, _minValue = 2, _maxValue = 4 }, _miningProbability = 0.3f });
        var (miner, mined) = Miner(world, new GemsMiner(world.Load<GemsMinerConfig>("Gems"), new Button()));
        var random = new ScriptedRandom(draw);
        // The amount is drawn only after a hit. Queued on a miss, the 3 would be left over and
        // fail the check on Remaining.
        if (mines) random.Enqueue(3);
        using var _ = GlobalRandom.Use(random);

        miner.Mine();

        Assert.Equal(mines ? 3 : 0, world.Player.Gems);
        Assert.Equal(mines ? 1 : 0, mined.Count);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void PassTokensOverflowingTheLevelMoveThePassOnAndADisabledMinerDoesNothing()
    {
        using var world = new BoxWorld();
        world.Content.Add<PassTokensMinerConfig>("Tokens", new { _passTokens = new { _minLimit = 0, _maxLimit = 100, _minValue = 30, _maxValue = 30 } });
        world.Content.Add<PassConfig>("Pass", new { _targetTokensSets = new[] { 50, 50, 50 } });
        world.Content.Add<CoinsMinerConfig>("Coins", new { _coins = new { _minLimit = 0, _maxLimit = 100, _minValue = 1, _maxValue = 9 } });
        // Set before the handlers below are attached, so the journal holds only the change made by
        // mining.
        world.Player.Pass = new PassInfo(40, 1);
        world.Player.OnPassInfoChanged += info => world.Journal.Add($"pass {info.PassTokens}/{info.PassLevel}");
        world.Player.OnPassLevelChanged += level => world.Journal.Add($"level {level}");
        var tokens = new PassTokensMiner(world.Load<PassTokensMinerConfig>("Tokens"), world.Load<PassConfig>("Pass"), new Button());
        using var scene = new Engine.Core.Scene();
        var coins = scene.CreateObject("Miner").AttachComponent(new CoinsMiner(world.Load<CoinsMinerConfig>("Coins"), new Button()));
        scene.Start();
        // Disabled only after the scene has started, so the test covers a miner switched off while
        // running.
        coins.Enabled = false;
        // One draw is enough, as the token miner takes it and the disabled coins miner must not
        // draw.
        using var _ = GlobalRandom.Use(new ScriptedRandom(30));

        tokens.Mine();
        coins.Mine();

        // 40 + 30 = 70 completes the target of 50 and leaves 20 at level 2. The pass info is
        // reported before the level.
        Assert.Equal(new[] { "pass 20/2", "level 2" }, world.Journal);
        Assert.Equal(0, world.Player.Coins);
    }

    [Fact]
    public void TrophiesAndPassTokensNearTheInt32LimitSaturateInsteadOfWrapping()
    {
        using var world = new BoxWorld();
        world.Content.Add<TrophiesMinerConfig>("Trophies", new { _minTrophiesToLose = 0, _maxTrophiesToLose = 0, _minTrophiesToMine = 50, _maxTrophiesToMine = 50, _lossProbability = 0f });
        world.Content.Add<PassTokensMinerConfig>("Tokens", new { _passTokens = new { _minLimit = 0, _maxLimit = 100, _minValue = 50, _maxValue = 50 } });
        world.Content.Add<PassConfig>("Pass", new { _targetTokensSets = new[] { 10, 10 } });
        var quenna = world.Vrasker("QuennaName");
        quenna.ActualTrophiesAmount = int.MaxValue - 10;
        // Level 2 is the last of the two, so the tokens pile up there instead of carrying on, and
        // can reach the limit.
        world.Player.Pass = new PassInfo(int.MaxValue - 10, 2);
        var trophies = new TrophiesMiner(world.Load<TrophiesMinerConfig>("Trophies"), world.Upgrades, new Button());
        var tokens = new PassTokensMiner(world.Load<PassTokensMinerConfig>("Tokens"), world.Load<PassConfig>("Pass"), new Button());
        // Three draws per round: 0.5 lies above the loss chance of 0, so trophies are gained, then
        // 50 trophies and 50 tokens.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0.5, 50, 50, 0.5, 50, 50));

        // The first round crosses the limit from 10 below it; the second starts at the limit
        // itself, where adding 50 must change nothing.
        for (var i = 0; i < 2; i++)
        {
            trophies.Mine();
            tokens.Mine();
        }

        Assert.Equal((int.MaxValue, int.MaxValue), (quenna.ActualTrophiesAmount, quenna.MaxReachedTrophiesAmount));
        Assert.Equal(new PassInfo(int.MaxValue, 2), world.Player.Pass);
    }

    [Fact]
    public void OnePressRunsTheBoundMinersInOrderUntilOneIsDestroyed()
    {
        using var world = new BoxWorld();
        world.Content.Add<CoinsMinerConfig>("Coins", new { _coins = new { _minLimit = 0, _maxLimit = 100, _minValue = 1, _maxValue = 9 } });
        world.Content.Add<GemsMinerConfig>("Gems", new { _gems = new { _minLimit = 0, _maxLimit = 100, _minValue = 1, _maxValue = 9 }, _miningProbability = 1f });
        using var scene = new Scene();
        var button = scene.CreateObject("Mine").AttachComponent(new Button());
        var coins = scene.CreateObject("CoinsMiner").AttachComponent(new CoinsMiner(world.Load<CoinsMinerConfig>("Coins"), button));
        var gems = scene.CreateObject("GemsMiner").AttachComponent(new GemsMiner(world.Load<GemsMinerConfig>("Gems"), button));
        coins.OnMined += () => world.Journal.Add($"coins {world.Player.Coins}");
        gems.OnMined += () => world.Journal.Add($"gems {world.Player.Gems}");
        scene.Start();
        // The first press uses 4 for coins, then 0.5 and 6 for gems; the second uses 0.5 and 2 for
        // gems alone. A destroyed coins miner that still drew would shift the sequence.
        using var _ = GlobalRandom.Use(new ScriptedRandom(4, 0.5, 6, 0.5, 2));

        Assert.True(button.Press());
        // Destroying the component must also end its reaction to the button, while the gems miner
        // stays bound.
        scene.DestroyImmediate(coins);
        button.Press();

        Assert.Equal(new[] { "coins 4", "gems 6", "gems 8" }, world.Journal);
    }
}
