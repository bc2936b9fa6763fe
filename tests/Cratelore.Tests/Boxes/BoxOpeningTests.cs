/*
 * Opens boxes against a scripted random source and checks what the player receives, what the
 * handlers present and which numbers are drawn. A BoxWorld supplies configs, items, handlers, the
 * player and a journal; GlobalRandom.Use then installs the script before Open is called. Draws are
 * taken in a fixed order: for each item its chance, then its amount if it drops, and at the end of
 * the raffle the bonus chance. A script therefore has to follow item order, and a change in the
 * number of draws shifts all that come after.
 */
using Cratelore.Boxes;
using Cratelore.Global;
using Cratelore.Tests.Support;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class BoxOpeningTests
{
    [Fact]
    public void EachRaffleDropsTheFirstItemThatFitsItsBudget()
    {
        // A budget of 10 pays for one item of cost 6: A leaves 4, so B is refused although its
        // chance succeeds. The second raffle starts from 10 again, or A would not fit a second
        // time.
        using var world = new BoxWorld().Coins("A", cost: 6, min: 5, max: 5).Coins("B", cost: 6, min: 7, max: 7).Box<FreeBoxConfig>("Box", raffles: 2, regular: 10);
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler("a")), world.CoinsItem("B", world.CoinsHandler("b")) });
        // Per raffle: A's chance, A's coins, B's chance (B no longer fits), the bonus chance.
        var random = new ScriptedRandom(50, 5, 50, 100, 50, 5, 50, 100);
        using var _ = GlobalRandom.Use(random);

        box.Open();

        // One entry, not two: the handler adds up 5 coins from each raffle and is handled once,
        // after both.
        Assert.Equal(new[] { "a: 10" }, world.Journal);
        Assert.Equal(10, world.Player.Coins);
        // A number left over would mean that the box skipped a draw, such as the chance of an item
        // that no longer fits.
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ItemsGoByPriorityAndEqualPrioritiesKeepTheirGivenOrder()
    {
        using var world = new BoxWorld().Coins("X", priority: 1).Coins("Y", priority: 5).Coins("Z", priority: 5).Box<FreeBoxConfig>("Box");
        // Each handler bears its item's name, so the journal later shows the order in which items
        // were handled.
        var items = new[] { "X", "Y", "Z" }.Select(name => (BoxItem)world.CoinsItem(name, world.CoinsHandler(name))).ToArray();
        using var log = Log.Capture(out var sink);

        // Sorting happens, and is logged, while the box is built, so the log capture has to start
        // before this.
        var box = world.FreeBox("Box", items);
        // Highest priority first: 5, 5, 1. Y stays ahead of Z because they tie and Y was given
        // first, which needs a stable sort.
        Assert.Equal(new[] { "Y", "Z", "X" }, box.RegularItems.Select(i => i.TargetConfig.Name));
        Assert.Equal(new[]
        {
            "Cratelore.Boxes.FreeBox First Item before reordering: X. Items amount: 3",
            "Items by priorities before ordering: ", "Item priority: 1", "Item priority: 5", "Item priority: 5",
            "Cratelore.Boxes.FreeBox First Item after reordering: Y. Items amount: 3",
            "Items by priorities after ordering: ", "Item priority: 5", "Item priority: 5", "Item priority: 1",
        }, sink.Messages(LogLevel.Info));

        // Drops the messages from building the box, so the check below sees those of the opening
        // alone.
        sink.Clear();
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 5, 0, 5, 0, 5, 100));
        box.Open();
        Assert.Equal(new[] { "Y: 5", "Z: 5", "X: 5" }, world.Journal);
        Assert.Equal(new[] { "Generated items: 3", "Generated item: Y", "Generated item: Z", "Generated item: X" },
            sink.Messages(LogLevel.Info).Where(m => m.StartsWith("Generated item", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Draws exactly on the chance count as a drop, even at 0: a draw of 40.0 passes a chance of
    /// 40, while 40.01 fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0, true)]
    [InlineData(0f, 0.001, false)]
    [InlineData(40f, 40.0, true)]
    [InlineData(40f, 40.01, false)]
    [InlineData(100f, 100.0, true)]
    public void AnItemDropsWhenTheDrawIsAtMostItsChance(float chance, double draw, bool drops)
    {
        using var world = new BoxWorld().Coins("A", chance: chance).Box<FreeBoxConfig>("Box");
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler("a")) });
        var random = new ScriptedRandom(draw);
        // An amount is drawn only for an item that drops; queued in the other cases, the 5 would
        // be taken as the bonus chance.
        if (drops) random.Enqueue(5);
        random.Enqueue(100);
        using var _ = GlobalRandom.Use(random);

        box.Open();

        Assert.Equal(drops ? 5 : 0, world.Player.Coins);
        Assert.Equal(0, random.Remaining);
    }

    [Theory]
    [InlineData(0f, 0.0, true)]
    [InlineData(0f, 0.5, false)]
    [InlineData(100f, 100.0, true)]
    public void TheBonusPassRunsWhenItsDrawIsAtMostTheBonusChance(float bonusChance, double draw, bool runs)
    {
        // The regular item has chance 0 and draws 50, so it never drops, but its draw still comes
        // before the bonus chance.
        using var world = new BoxWorld().Coins("Regular", chance: 0).Gems("Bonus", min: 3, max: 3).Box<FreeBoxConfig>("Box", bonusChance: bonusChance);
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("Regular", world.CoinsHandler()) }, new BoxItem[] { world.GemsItem("Bonus", world.GemsHandler()) });
        var random = new ScriptedRandom(50, draw);
        // When the bonus pass runs, its item draws like a regular one: 0 for the chance, then 3
        // gems.
        if (runs) random.Enqueue(0, 3);
        using var _ = GlobalRandom.Use(random);

        box.Open();

        Assert.Equal(runs ? 3 : 0, world.Player.Gems);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ItemsChangeThePlayerAsTheyDropThenThePriceIsTakenThenEachHandlerIsHandledOnceThenTheEventRises()
    {
        using var world = new BoxWorld()
            .Coins("A", priority: 3, min: 5, max: 5).Gems("G", priority: 2).Coins("B", priority: 1, min: 7, max: 7)
            .Box<PaidBoxConfig>("Box", price: 3);
        // Items A and B share this handler, which shows that handling goes by handler and not by
        // item.
        var shared = world.CoinsHandler("shared");
        var box = world.PaidBox("Box", new BoxItem[] { world.CoinsItem("A", shared), world.GemsItem("G", world.GemsHandler()), world.CoinsItem("B", shared) });
        // Set before the listener below is attached, so that the starting 3 coins don't enter the
        // journal.
        world.Player.Coins = 3;
        world.Player.OnCoinsValueChanged += coins => world.Journal.Add($"coins={coins}");
        // The event is shared by every box of the process; other tests open boxes meanwhile.
        void Opened(Box opened)
        {
            if (opened == box) world.Journal.Add($"opened {opened.Config.Name}");
        }

        Box.OnAnyOpened += Opened;
        try
        {
            using var _ = GlobalRandom.Use(new ScriptedRandom(0, 5, 0, 1, 0, 7, 100));
            box.Open();
        }
        finally
        {
            // Detached even when the opening throws, so that the listener doesn't outlive this
            // test.
            Box.OnAnyOpened -= Opened;
        }

        // Coins go 3 + 5 = 8, then 8 + 7 = 15, then 15 - 3 = 12 once the price is taken. The 12
        // beside "shared" is another sum: the 5 and 7 coins of A and B.
        Assert.Equal(new[] { "coins=8", "coins=15", "coins=12", "shared: 12", "gems: 1", "opened Box" }, world.Journal);
    }

    [Fact]
    public void AnOpeningIsHeardOnlyByTheListenersOfTheApplicationItHappensUnder()
    {
        using var world = new BoxWorld().Coins("A").Box<FreeBoxConfig>("Box");
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler()) });
        using var otherData = new TempDirectory();
        var other = new ApplicationServices(otherData.Path, SystemLanguage.English);
        var (here, there) = (0, 0);
        void Here(Box opened) => here += opened == box ? 1 : 0;
        void There(Box opened) => there += opened == box ? 1 : 0;
        Box.OnAnyOpened += Here;
        // A listener belongs to the application current when it is attached, so this one hears
        // only openings under the other application.
        using (Application.Use(other)) Box.OnAnyOpened += There;
        try
        {
            // Holds the numbers for two openings, three each: the item's chance, its coins and the
            // bonus chance.
            using var _ = GlobalRandom.Use(new ScriptedRandom(0, 5, 100, 0, 5, 100));
            box.Open();
            Assert.Equal((1, 0), (here, there));
            using (Application.Use(other)) box.Open();
            // The count for the first listener stays at 1, so the second opening reached only the
            // other application's listener.
            Assert.Equal((1, 1), (here, there));
        }
        finally
        {
            Box.OnAnyOpened -= Here;
            // Has to run under the same application as the attachment, because the event's
            // listeners are looked up by the current one.
            using (Application.Use(other)) Box.OnAnyOpened -= There;
        }
    }

    [Fact]
    public void HandlingEmptiesTheResultsSoTheNextOpeningPresentsOnlyItsOwn()
    {
        using var world = new BoxWorld().Coins("A", min: 1, max: 9).Box<FreeBoxConfig>("Box");
        var handler = world.CoinsHandler("a");
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("A", handler) });
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 4, 100, 0, 6, 100));

        box.Open();
        box.Open();

        // Had the first result been kept, the second entry would read "a: 10".
        Assert.Equal(new[] { "a: 4", "a: 6" }, world.Journal);
        Assert.Equal(0, handler.Result.Coins);
        // Emptying the handler's result takes nothing from the player, who keeps 4 + 6.
        Assert.Equal(10, world.Player.Coins);
    }

    /// <summary>
    /// The comparison includes equality: cost 3 fits a budget of 3, and an item of cost 0 fits even
    /// an empty budget.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void AnItemDropsOnlyWhenItsCostFitsTheBudget(int budget, int cost, bool drops)
    {
        using var world = new BoxWorld().Coins("A", cost: cost).Box<FreeBoxConfig>("Box", regular: budget);
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler()) });
        // The chance is drawn before the cost is weighed, so the refused item still uses up one
        // number and only its amount is missing.
        using var _ = GlobalRandom.Use(new ScriptedRandom(drops ? new double[] { 0, 5, 100 } : new double[] { 0, 100 }));

        box.Open();

        Assert.Equal(drops ? 5 : 0, world.Player.Coins);
    }

    [Fact]
    public void AnAdvertisedBoxNeverOpens()
    {
        using var world = new BoxWorld().Coins("A").Box<AdBoxConfig>("Box");
        var handler = world.CoinsHandler();
        // Handling would empty this result and write to the journal, so finding the 4 untouched
        // below shows that the handler was never reached.
        handler.Result = new CoinsGenerationResult(4);
        var box = new AdBox(world.Load<AdBoxConfig>("Box"), new BoxItem[] { world.CoinsItem("A", handler) }, Array.Empty<BoxItem>());
        var raised = false;
        void Opened(Box opened) => raised |= opened == box;
        Box.OnAnyOpened += Opened;
        try
        {
            // The script is empty because opening an advertised box must end before the first
            // draw.
            using var _ = GlobalRandom.Use(new ScriptedRandom());
            box.Open();
        }
        finally
        {
            Box.OnAnyOpened -= Opened;
        }

        Assert.False(raised);
        Assert.Equal(0, world.Player.Coins);
        Assert.Equal(4, handler.Result.Coins);
        Assert.Empty(world.Journal);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void APaidBoxOpensOnlyWhenThePlayerHoldsItsPrice(int coins, bool opens)
    {
        using var world = new BoxWorld().Coins("A", min: 40, max: 40).Box<PaidBoxConfig>("Box", price: 100);
        var box = world.PaidBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler()) });
        world.Player.Coins = coins;
        // The price is checked before anything is drawn, so the refused opening gets an empty
        // script. The 40 coins inside the box don't count towards the price.
        using var _ = GlobalRandom.Use(opens ? new ScriptedRandom(0, 40, 100) : new ScriptedRandom());

        box.Open();

        // With 100 coins the player pays all and receives 40; with 99 nothing changes.
        Assert.Equal(opens ? 40 : 99, world.Player.Coins);
    }

    [Fact]
    public void ABoxPricedInPowerPointsOpensAndTakesNothing()
    {
        using var world = new BoxWorld().Coins("A", min: 40, max: 40).Box<PaidBoxConfig>("Box", price: 100, currency: "PowerPoints");
        var box = world.PaidBox("Box", new BoxItem[] { world.CoinsItem("A", world.CoinsHandler()) });
        using var log = Log.Capture(out var sink);
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 40, 100));

        box.Open();

        Assert.Equal(40, world.Player.Coins);
        Assert.Equal(0, world.Vrasker("QuennaName").PowerPoints);
        // One opening logs the error twice, yet it goes through: the player keeps the 40 coins and
        // no power points are taken.
        Assert.Equal(Enumerable.Repeat("Unsupported currency to get from Cratelore.Global.SavingSystem.ValidatablePlayerData", 2), sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheRevaluationMemoAnswersTheSameBudgetWithTheSameItem()
    {
        using var world = new BoxWorld().Coins("C").PowerPoints("P", 5, 5, vraskers: 4);
        var item = world.PowerPointsItem("P", world.PowerPointsHandler(), world.CoinsItem("C", world.CoinsHandler()));

        var forTwo = item.GetRevaluatedItem(2);
        // Repeating a budget must return the same object, not merely an equal one.
        Assert.Same(forTwo, item.GetRevaluatedItem(2));
        Assert.Equal(2, forTwo.PersistentValuation);
        var forNine = item.GetRevaluatedItem(9);
        Assert.NotSame(forTwo, forNine);
        // The valuation follows the budget only up to the item's own limit: a budget of 2 gives 2,
        // but 9 gives 4.
        Assert.Equal(4, forNine.PersistentValuation);
        // Only the latest budget is remembered: asking for 9 displaced the answer for 2, so a new
        // item is made. Callers can't rely on getting the same object across different budgets.
        Assert.NotSame(forTwo, item.GetRevaluatedItem(2));
    }

    [Fact]
    public void ABudgetBelowEveryCostDropsOnlyWhatRevaluatesToFit()
    {
        // C costs 3 and can't shrink to the budget of 2, whereas P is revalued until it fits. The
        // priority of -1 places P after C, the order the script follows.
        using var world = new BoxWorld().Coins("C", cost: 3, min: 5, max: 5).Coins("Converted").PowerPoints("P", 4, 4, vraskers: 5, priority: -1)
            .Box<FreeBoxConfig>("Box", regular: 2);
        var points = world.PowerPointsHandler();
        var box = world.FreeBox("Box", new BoxItem[] { world.CoinsItem("C", world.CoinsHandler()), world.PowerPointsItem("P", points, world.CoinsItem("Converted", world.CoinsHandler())) });
        // C's chance (does not fit), P's chance, P's points, one Vrasker drawn, the bonus chance.
        var random = new ScriptedRandom(0, 0, 4, 0, 100);
        using var _ = GlobalRandom.Use(random);

        box.Open();

        Assert.Equal(new[] { "points: QuennaName 4" }, world.Journal);
        // Zero coins rules out both C itself and the coins item that P could have been converted
        // to.
        Assert.Equal(0, world.Player.Coins);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void ABoxWithoutRegularItemsIsBuiltWithAWarningAndGivesOnlyBonusItems()
    {
        using var world = new BoxWorld().Gems("Bonus", min: 2, max: 2).Box<FreeBoxConfig>("Box", bonusChance: 100);
        // The warning is raised while the box is built, so the capture has to be in place first.
        using var log = Log.Capture(out var sink);

        var box = world.FreeBox("Box", Array.Empty<BoxItem>(), new BoxItem[] { world.GemsItem("Bonus", world.GemsHandler()) });
        // With no regular items there is no item draw before the bonus chance: the numbers are the
        // bonus chance, the bonus item's chance and its 2 gems.
        using var _ = GlobalRandom.Use(new ScriptedRandom(0, 0, 2));
        box.Open();

        Assert.Equal("Cratelore.Boxes.FreeBox \"Box\" has no regular items: its raffles can only give bonus items.", Assert.Single(sink.Messages(LogLevel.Warning)));
        // An empty list must not break the log line that names the first item; it reads "none"
        // instead.
        Assert.Contains("Cratelore.Boxes.FreeBox First Item before reordering: none. Items amount: 0", sink.Messages(LogLevel.Info));
        Assert.Equal(2, world.Player.Gems);
    }
}
