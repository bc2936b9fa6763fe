/*
 * Runs pass progress through a menu run of the scene content and through a pass table built from
 * JSON. The scene tests feed tokens in with AddTokens, whose assignment to the player's pass sets
 * off rewards, preview text and box presentations, then read the results from player data and UI
 * paths. The run has to pass its welcome step before tokens are added. The last test needs no
 * scene and checks how loading corrects the reward list.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Presentation;
using Cratelore.Tests.Support;
using Cratelore.VraskPass;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Progression;

/// <summary>The pass of the scene content: five levels; completing them gives 7 coins, 3 gems, a free box and a free box.</summary>
public sealed class PassRewardsTests
{
    private const string Preview = "Canvas/Menu/PassPanel/PassReward";
    private const string EntryWindow = PresentationDriver.Windows + "/EntryWindow";

    /// <summary>
    /// Adds the tokens to the current count at the current level and lets GetValidInfo turn any
    /// surplus into levels. The player therefore gets one assignment even when several levels are
    /// completed, which is what the tests below rely on.
    /// </summary>
    private static void AddTokens(MenuRun run, int tokens) =>
        run.Player.Pass = run.Assets.Pass.GetValidInfo(new PassInfo(run.Player.Pass.PassTokens + tokens, run.Player.Pass.PassLevel));

    [Fact]
    public void OneLevelUpThatCompletesTwoLevelsGivesBothRewardsInLevelOrder()
    {
        using var run = new MenuRun();
        run.Welcome();
        Assert.Equal("Next level: Coins ×7", run.Text(Preview));
        var given = new List<string>();
        // Starting amounts are taken before the handlers are attached, so the journal holds
        // differences and does not depend on what the player begins with.
        var (coins, gems) = (run.Player.Coins, run.Player.Gems);
        run.Player.OnCoinsValueChanged += value => given.Add($"coins {value - coins}");
        run.Player.OnGemsValueChanged += value => given.Add($"gems {value - gems}");

        // 20 completes level 1 and 30 completes level 2, so 5 tokens remain at level 3.
        AddTokens(run, 20 + 30 + 5);

        Assert.Equal(3, run.Player.Pass.PassLevel);
        Assert.Equal(["coins 7", "gems 3"], given);
        Assert.Equal("Next level: Free Box", run.Text(Preview));
        // A second of frames gives a late presentation time to appear; coin and gem rewards must
        // open none.
        run.Host.StepSeconds(1f);
        Assert.False(run.IsPresenting());
    }

    [Fact]
    public void BoxRewardsOpenOneAfterAnotherWithTheirPresentationAndTheLastLevelGivesNothingMore()
    {
        // A fixed seed makes the box contents repeatable, and it is installed before the run is
        // created.
        using var random = GlobalRandom.Use(new XorShiftRandom(3));
        using var run = new MenuRun();
        run.Welcome();
        var entries = 0;
        run.Get<Cratelore.Global.UI.Window>(EntryWindow).OnOpened += () => entries++;

        // The 140 tokens complete all four levels that have a successor, so both free boxes fall
        // due in one assignment.
        AddTokens(run, 20 + 30 + 40 + 50);

        Assert.Equal(5, run.Player.Pass.PassLevel);
        Assert.True(run.IsPresenting());
        Assert.Equal(1, entries);
        Assert.Same(run.Assets.FreeBox.Icon, run.Get<Engine.UI.Image>(EntryWindow + "/Box").Sprite);
        run.TapThrough();
        // The second box opens only after the first presentation has been tapped through and one
        // more frame has run.
        run.Host.Step();
        Assert.Equal(2, entries);
        run.TapThrough();

        var (coins, gems, unlocked) = (run.Player.Coins, run.Player.Gems, run.Player.UnlockedVraskers.Count);
        // Level 5 is the last, so 500 further tokens may change neither the level nor the player's
        // belongings, and no third box may open.
        AddTokens(run, 500);
        run.Host.StepSeconds(1f);
        Assert.Equal((5, coins, gems, unlocked, 2), (run.Player.Pass.PassLevel, run.Player.Coins, run.Player.Gems, run.Player.UnlockedVraskers.Count, entries));
        Assert.False(run.IsPresenting());
        Assert.Equal("Next level: top level reached", run.Text(Preview));
    }

    [Fact]
    public void LoadingTurnsRewardsThatGiveNothingIntoNoneAndWarnsOfRewardsNoLevelGives()
    {
        using var content = new JsonContent();
        using var _ = Log.Capture(out var log);
        var pass = content.Add<PassConfig>("Pass", new
        {
            _targetTokensSets = new[] { 10, 10, 10 },
            _levelRewards = new object[] { new { _kind = "Box" }, new { _kind = "Coins", _amount = -4 }, new { _kind = "Gems", _amount = 2 } },
        }).Load<PassConfig>("Pass");

        // Level 1 names no box, level 2 has a negative amount and level 3 is the last, so its gems
        // could never be earned. Level 0 lies below the table and also reads as None.
        Assert.Equal([PassRewardKind.None, PassRewardKind.None, PassRewardKind.None, PassRewardKind.None],
            new[] { 0, 1, 2, 3 }.Select(level => pass.GetReward(level).Kind));
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count(m => m.Contains("_levelRewards")));
    }
}
