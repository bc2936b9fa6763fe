/*
 * Checks how a power points item spreads a drawn amount over unlocked Vraskers and turns what does
 * not fit into coins. A scripted random feeds the draws in order: first the amount, then an index
 * for the Vraskers involved, then a share where more than one is involved. Reordering the item's
 * draws therefore breaks the scripts even if the odds stay equal. The expectations rest on a cap
 * of 30 points and on two coins per converted point.
 */
using Cratelore.Boxes;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class PowerPointsItemTests
{
    /// <summary>
    /// The converted coins get a handler of their own, so a test can tell them from the points
    /// result. The world must already hold a "Converted" coins config.
    /// </summary>
    private static (PowerPointsBoxItem item, JournalingPowerPointsHandler points, JournalingCoinsHandler converted) Item(BoxWorld world, string config)
    {
        var points = world.PowerPointsHandler();
        var converted = world.CoinsHandler("converted");
        return (world.PowerPointsItem(config, points, world.CoinsItem("Converted", converted)), points, converted);
    }

    [Fact]
    public void WithEveryVraskerAtTheCapAllPointsBecomeCoins()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 1, 20, vraskers: 2);
        world.Unlock("AlphaName");
        world.Vrasker("QuennaName").PowerPoints = BoxWorld.PowerPointsCap;
        // A save may hold more than the cap; such a Vrasker counts as full, just like one exactly
        // at it. With nobody left to draw, the script needs the amount alone: 7 points become 14
        // coins.
        world.Vrasker("AlphaName").PowerPoints = BoxWorld.PowerPointsCap + 4;
        var (item, points, converted) = Item(world, "P");
        using var log = Log.Capture(out var sink);
        using var _ = GlobalRandom.Use(new ScriptedRandom(7));

        Assert.Same(points, item.Generate());

        Assert.Equal(14, world.Player.Coins);
        Assert.Equal(14, converted.Result.Coins);
        Assert.Empty(points.Result.VraskersResults);
        Assert.Equal(new[] { "Coins 14 generated from powerPoints: 7" }, sink.Messages(LogLevel.Info));
    }

    [Fact]
    public void TheOnlyInvolvedVraskerTakesEverythingUpToTheCapAndTheExcessBecomesCoins()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 10, 10, vraskers: 3);
        var quenna = world.Vrasker("QuennaName");
        quenna.PowerPoints = 25;
        var changes = new List<int>();
        quenna.OnPowerPointsAmountChanged += changes.Add;
        var (item, points, converted) = Item(world, "P");
        using var log = Log.Capture(out var sink);
        // The config allows three Vraskers but one is unlocked, so the script holds the amount and
        // one index, and no share: a sole Vrasker takes the whole amount.
        var random = new ScriptedRandom(10, 0);
        using var _ = GlobalRandom.Use(random);

        item.Generate();

        // The points are added first and the excess is taken back afterwards, so listeners see two
        // changes: 25 + 10 = 35, then the cap of 30. The 5 taken back become 10 coins.
        Assert.Equal(new[] { 35, 30 }, changes);
        Assert.Equal(5, points.Result.VraskersResults[quenna]);
        Assert.Equal(10, world.Player.Coins);
        Assert.Equal(new[]
        {
            "InvolvedVraskers Count: 1",
            "Excess powerpoints detected: Vrasker: QuennaName powerPoints: 5",
            "Vrasker: QuennaName Points mined: 5",
            "Coins 10 generated from powerPoints: 5",
        }, sink.Messages(LogLevel.Info));
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ExcessTakenBackFromAnEarlierVraskerGoesToTheFollowingOnes()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 10, 10, vraskers: 2, minShare: 0.2f, maxShare: 0.9f);
        world.Unlock("AlphaName", "BravoName");
        // With 28 points Quenna has room for exactly the 2 that Bravo's 8 leave over, so she ends
        // at the cap and no coins are paid.
        world.Vrasker("QuennaName").PowerPoints = 28;
        var (item, points, _) = Item(world, "P");
        // Ten points; Bravo drawn first, then Quenna out of the remaining two; Bravo's share 0.8.
        using var random = GlobalRandom.Use(new ScriptedRandom(10, 2, 0, 0.8));

        item.Generate();

        Assert.Equal(new[] { ("BravoName", 8), ("QuennaName", 2) }, points.Result.VraskersResults.Select(p => (p.Key.NameKey, p.Value)));
        Assert.Equal(8, world.Vrasker("BravoName").PowerPoints);
        Assert.Equal(30, world.Vrasker("QuennaName").PowerPoints);
        Assert.Equal(0, world.Player.Coins);
    }

    [Fact]
    public void AShareHalfwayBetweenTwoPointsRoundsToTheEvenOne()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 5, 5, vraskers: 2);
        world.Unlock("AlphaName");
        var (item, points, _) = Item(world, "P");
        // Quenna is drawn first, and her share is 5 * 0.5 = 2.5, which rounds to the even 2.
        // Alpha, the last one, takes the remaining 3 without a share draw, so no point is lost.
        using var random = GlobalRandom.Use(new ScriptedRandom(5, 0, 0, 0.5));

        item.Generate();

        Assert.Equal(new[] { ("QuennaName", 2), ("AlphaName", 3) }, points.Result.VraskersResults.Select(p => (p.Key.NameKey, p.Value)));
    }

    [Fact]
    public void WithNoBudgetLeftTheItemInvolvesNoVraskerAndConvertsEverything()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 6, 6, vraskers: 2).Box<FreeBoxConfig>("Box", regular: 0);
        var (item, points, converted) = Item(world, "P");
        // The 0 passes the item's chance roll and the 6 is the amount. No index follows, because
        // the regular budget of 0 allows no Vrasker although Quenna has room.
        var random = new ScriptedRandom(0, 6, 100);
        using var _ = GlobalRandom.Use(random);

        world.FreeBox("Box", new BoxItem[] { item }).Open();

        Assert.Equal(12, world.Player.Coins);
        Assert.Equal(12, converted.Result.Coins);
        // The points handler is still presented, with an empty result; the converted coins reach
        // the player without a journal line of their own.
        Assert.Equal(new[] { "points: " }, world.Journal);
        Assert.Equal(0, world.Vrasker("QuennaName").PowerPoints);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void PointsForTheSameVraskerInOneOpeningAreSummedWhereItFirstAppeared()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 4, 4, vraskers: 2).Box<FreeBoxConfig>("Box", raffles: 2);
        world.Unlock("AlphaName");
        var (item, _, _) = Item(world, "P");
        // First raffle: Alpha then Quenna, Alpha's share 0.5; second raffle: Quenna then Alpha.
        using var random = GlobalRandom.Use(new ScriptedRandom(0, 4, 1, 0, 0.5, 100, 0, 4, 0, 0, 0.5, 100));

        world.FreeBox("Box", new BoxItem[] { item }).Open();

        // Both raffles split 4 points into 2 and 2, giving 4 each. Alpha stays first because the
        // first raffle drew her first, even though the second one starts with Quenna.
        Assert.Equal(new[] { "points: AlphaName 4, QuennaName 4" }, world.Journal);
    }

    /// <summary>
    /// The ghost is unlocked in the save but has no catalog entry. It is left out before the draw,
    /// so Quenna takes all 10 points even though the config allows two Vraskers, and a warning
    /// names the ghost.
    /// </summary>
    [Fact]
    public void AVraskerOfTheSaveThatTheCatalogLacksGetsNoPoints()
    {
        using var world = new BoxWorld().Coins("Converted").PowerPoints("P", 10, 10, vraskers: 2);
        var ghost = world.UnlockGhost("GhostName");
        var (item, points, _) = Item(world, "P");
        using var log = Log.Capture(out var sink);
        // Only Quenna can be drawn: the draw picks index 0 of one candidate.
        var random = new ScriptedRandom(10, 0);
        using var _ = GlobalRandom.Use(random);

        item.Generate();

        Assert.Equal(0, ghost.PowerPoints);
        Assert.Equal(new[] { ("QuennaName", 10) }, points.Result.VraskersResults.Select(p => (p.Key.NameKey, p.Value)));
        Assert.Equal(0, random.Remaining);
        Assert.Contains(sink.Messages(LogLevel.Warning), m => m.Contains("\"GhostName\" is not in the catalog"));
    }
}
