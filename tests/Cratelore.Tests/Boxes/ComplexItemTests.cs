/*
 * Tests how a bundle of box items fits a valuation budget, drops its parts and passes their
 * results to handlers. Most tests build a bundle in a BoxWorld, script the random draws, open a
 * free box and compare the journal or the player's coins. A script lists the draws in order: a
 * chance roll for the bundle, one amount for each part dropped, and last the box's bonus roll. A
 * leftover count of zero shows that no further draw was expected.
 */
using Cratelore.Boxes;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class ComplexItemTests
{
    private static ComplexBoxItem Bundle(BoxWorld world, string config, params BoxItem[] parts) =>
        new(world.Load<ComplexBoxItemConfig>(config), new ComplexBoxItemGenerationResultHandler(), parts);

    [Fact]
    public void AShortBudgetKeepsTheCheapestPartsThatFit()
    {
        // Parts cost 4, 1 and 2 against a capacity of 5. Four is also given a distinctive 40
        // coins, so a wrong drop would stand out.
        using var world = new BoxWorld().Coins("Four", cost: 4, min: 40, max: 40).Coins("One", cost: 1, min: 1, max: 1).Coins("Two", cost: 2, min: 2, max: 2)
            .Complex("Bundle", new[] { "Four", "One", "Two" }).Box<FreeBoxConfig>("Box", regular: 5);
        var bundle = Bundle(world, "Bundle",
            world.CoinsItem("Four", world.CoinsHandler("four")), world.CoinsItem("One", world.CoinsHandler("one")), world.CoinsItem("Two", world.CoinsHandler("two")));
        Assert.Equal(7, bundle.PersistentValuation);

        // Parts are taken from the cheapest up: 1 + 2 = 3 fits, and adding 4 would make 7. Four
        // and One would fill the 5 exactly, but the choice does not look for the best fill.
        var revaluated = (ComplexBoxItem)bundle.GetRevaluatedItem(5);
        Assert.Equal(new[] { "One", "Two" }, revaluated.SubItems.Select(p => p.TargetConfig.Name));
        Assert.Equal(3, revaluated.PersistentValuation);

        // The 0 passes the bundle's chance, 1 and 2 are the amounts, and 100 misses a bonus chance
        // of 0. Four draws nothing.
        var random = new ScriptedRandom(0, 1, 2, 100);
        using var _ = GlobalRandom.Use(random);
        world.FreeBox("Box", new BoxItem[] { bundle }).Open();
        Assert.Equal(new[] { "one: 1", "two: 2" }, world.Journal);
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(7)] // every part fits exactly
    [InlineData(10)]
    public void ABundleWhosePartsAllFitIsRebuiltCheapestFirst(int budget)
    {
        using var world = new BoxWorld().Coins("Four", cost: 4, min: 4, max: 4).Coins("One", cost: 1, min: 1, max: 1).Coins("Two", cost: 2, min: 2, max: 2)
            .Complex("Bundle", new[] { "Four", "One", "Two" }).Box<FreeBoxConfig>("Box", regular: budget);
        var bundle = Bundle(world, "Bundle",
            world.CoinsItem("Four", world.CoinsHandler("four")), world.CoinsItem("One", world.CoinsHandler("one")), world.CoinsItem("Two", world.CoinsHandler("two")));

        // Even with nothing to leave out, the parts change from the listed order Four, One, Two to
        // order of cost. The amounts below must be scripted in that new order.
        var revaluated = (ComplexBoxItem)bundle.GetRevaluatedItem(budget);
        Assert.Equal(new[] { "One", "Two", "Four" }, revaluated.SubItems.Select(p => p.TargetConfig.Name));

        var random = new ScriptedRandom(0, 1, 2, 4, 100);
        using var _ = GlobalRandom.Use(random);
        world.FreeBox("Box", new BoxItem[] { bundle }).Open();
        Assert.Equal(new[] { "one: 1", "two: 2", "four: 4" }, world.Journal);
        Assert.Equal(7, world.Player.Coins);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void TheBundlesOwnCostCanStillKeepACutDownBundleOut()
    {
        using var world = new BoxWorld().Coins("One", cost: 1).Coins("Two", cost: 2).Complex("Bundle", new[] { "One", "Two" }, cost: 3).Box<FreeBoxConfig>("Box", regular: 4);
        var bundle = Bundle(world, "Bundle", world.CoinsItem("One", world.CoinsHandler()), world.CoinsItem("Two", world.CoinsHandler()));
        // Both parts fit, since 1 + 2 = 3 is within 4. The bundle's own 3 is not set against the
        // budget while parts are picked, so the total stays 6 and exceeds the box's capacity.
        Assert.Equal(6, bundle.GetRevaluatedItem(4).PersistentValuation);
        // The chance is still rolled for a bundle that cannot fit, but no amounts are drawn.
        var random = new ScriptedRandom(0, 100);
        using var _ = GlobalRandom.Use(random);

        world.FreeBox("Box", new BoxItem[] { bundle }).Open();

        Assert.Equal(0, world.Player.Coins);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ABundleOfFreePartsDropsWholeAndAPartListedTwiceDropsTwice()
    {
        using var world = new BoxWorld().Coins("Free", min: 3, max: 3).Gems("FreeGems", min: 2, max: 2)
            .Complex("Bundle", new[] { "Free", "FreeGems" }).Box<FreeBoxConfig>("Box", regular: 0);
        var coins = world.CoinsItem("Free", world.CoinsHandler("coins"));
        // The parts passed here decide the drop, so coins counts twice although the config names
        // it once.
        var bundle = Bundle(world, "Bundle", coins, world.GemsItem("FreeGems", world.GemsHandler("gems")), coins);
        // With no part that costs anything, revaluing returns the same instance, even for a budget
        // of 0.
        Assert.Same(bundle, bundle.GetRevaluatedItem(0));
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 3, 2, 3, 100));

        world.FreeBox("Box", new BoxItem[] { bundle }).Open();

        // Both coin drops add up in their one handler, 3 + 3 = 6, which the bundle handles once.
        Assert.Equal(new[] { "coins: 6", "gems: 2" }, world.Journal);
    }

    [Fact]
    public void ABundleThatDropsTwiceKeepsTheHandlersOfItsLastDropWhileThePartsKeepBoth()
    {
        using var world = new BoxWorld().Coins("Part", min: 5, max: 5).Complex("Bundle", new[] { "Part" }).Box<FreeBoxConfig>("Box", raffles: 2);
        var part = world.CoinsHandler("part");
        var handler = new ComplexBoxItemGenerationResultHandler();
        var bundle = new ComplexBoxItem(world.Load<ComplexBoxItemConfig>("Bundle"), handler, new BoxItem[] { world.CoinsItem("Part", part) });
        // Generate is called directly, without a box, so there is no bonus roll: each call takes a
        // chance roll and an amount.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 5, 0, 5));

        var first = bundle.Generate();
        var firstResult = handler.Result;
        bundle.Generate();

        Assert.Same(handler, first);
        // Each drop replaces the bundle handler's result, while the part's handler adds up 5 + 5 =
        // 10. Handling the bundle once therefore still presents both drops, and then clears its
        // result.
        Assert.NotSame(firstResult, handler.Result);
        Assert.Same(part, Assert.Single(handler.Result!.SubItemResultHandlers));
        Assert.Equal(10, part.Result.Coins);
        handler.Handle();
        Assert.Equal(new[] { "part: 10" }, world.Journal);
        Assert.Null(handler.Result);
    }

    [Fact]
    public void AHandlerReachedDirectlyAndThroughABundleIsHandledTwiceTheSecondTimeEmpty()
    {
        using var world = new BoxWorld().Coins("Direct", priority: 1, min: 4, max: 4).Coins("Inside", min: 6, max: 6).Complex("Bundle", new[] { "Inside" })
            .Box<FreeBoxConfig>("Box");
        var shared = world.CoinsHandler("shared");
        var bundle = Bundle(world, "Bundle", world.CoinsItem("Inside", shared));
        // Direct has the higher priority, so its roll and amount, 0 and 4, come before the
        // bundle's 0 and 6.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 4, 0, 6, 100));

        world.FreeBox("Box", new BoxItem[] { world.CoinsItem("Direct", shared), bundle }).Open();

        // Both amounts are in the shared handler before handling starts. The first handling
        // presents 4 + 6 and empties the result, so the second finds 0.
        Assert.Equal(new[] { "shared: 10", "shared: 0" }, world.Journal);
    }
}
