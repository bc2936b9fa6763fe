/*
 * Opens one paid box 3000 times per seed against a single player record and checks rules that must
 * hold whatever is drawn. The world, items and handlers are built once, so coins, unlocked
 * Vraskers and power points carry over between openings, while the journal and the drawn count
 * start afresh. Totals are read before Open and compared after it. The closing assertions depend
 * on the long run, as they expect a complete collection at the cap.
 */
using Cratelore.Boxes;
using Cratelore.Vraskers.DataExtensions;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class OpeningPropertyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(20261223)]
    [InlineData(-77)]
    public void ManyRandomOpeningsKeepTheStateValidAndAccountForEveryPowerPoint(int seed)
    {
        using var world = new BoxWorld()
            .Coins("Coins", chance: 60, cost: 2, min: 0, max: 20).Coins("Converted").Coins("PartCoins", min: 1, max: 3)
            .Gems("Gems", chance: 30, cost: 1, min: 1, max: 4).Gems("PartGems", min: 1, max: 1)
            .Vraskers("Rare", "Rare", chance: 40, cost: 3, priority: 2).Vraskers("Epic", "Epic", chance: 20, cost: 4, priority: 3)
            .PowerPoints("Nine", 9, 9, vraskers: 3, chance: 70, minShare: 0.1f, maxShare: 0.9f)
            .PowerPoints("Thirteen", 13, 13, vraskers: 2, chance: 50, minShare: 0.3f, maxShare: 0.6f)
            .Complex("Bundle", new[] { "PartCoins", "PartGems" }, chance: 25, cost: 1, priority: 1)
            .Box<PaidBoxConfig>("Box", raffles: 3, regular: 6, bonus: 4, bonusChance: 50, price: 10);
        using var index = new UnlockedVraskersRarityData(world.Catalog);
        var converted = world.CoinsHandler("converted");
        var convertedItem = world.CoinsItem("Converted", converted);
        var vraskers = world.VraskerHandler();
        var nine = world.PowerPointsItem("Nine", world.PowerPointsHandler("nine"), convertedItem);
        var thirteen = world.PowerPointsItem("Thirteen", world.PowerPointsHandler("thirteen"), convertedItem);
        var bundle = new ComplexBoxItem(world.Load<ComplexBoxItemConfig>("Bundle"), new ComplexBoxItemGenerationResultHandler(),
            new BoxItem[] { world.CoinsItem("PartCoins", world.CoinsHandler("part coins")), world.GemsItem("PartGems", world.GemsHandler("part gems")) });
        var box = world.PaidBox("Box",
            new BoxItem[] { world.CoinsItem("Coins", world.CoinsHandler()), world.VraskerItem("Rare", vraskers, index), world.VraskerItem("Epic", vraskers, index), nine, bundle },
            new BoxItem[] { world.GemsItem("Gems", world.GemsHandler()), thirteen, world.VraskerItem("Rare", vraskers, index) });
        var drawn = 0;
        // Both items have equal minimum and maximum, so the item that dropped tells how many
        // points were drawn. The bundle holds just coins and gems and adds none.
        box.OnItemGenerated += item => drawn += item == nine ? 9 : item == thirteen ? 13 : 0;
        using var _ = GlobalRandom.Use(new XorShiftRandom(seed));

        for (var opening = 0; opening < 3000; opening++)
        {
            // The box costs 10 coins; a balance of 3 becomes 13 here, which is enough to pay.
            if (world.Player.Coins < 10) world.Player.Coins += 10;
            var pointsBefore = world.Player.UnlockedVraskers.Values.Sum(v => v.PowerPoints);
            // The opening does not present this handler, so its sum keeps growing and the
            // difference alone belongs to the current opening.
            var convertedBefore = converted.Result.Coins;
            drawn = 0;
            world.Journal.Clear();

            box.Open();

            Assert.True(world.Player.Coins >= 0 && world.Player.Gems >= 0);
            Assert.All(world.Player.UnlockedVraskers.Values, v => Assert.InRange(v.PowerPoints, 0, BoxWorld.PowerPointsCap));
            var gains = world.Player.UnlockedVraskers.Values.Sum(v => v.PowerPoints) - pointsBefore;
            // A converted point pays two coins: if 9 are drawn and 5 fit under the cap, the other
            // 4 give 8 coins, and 5 + 8 / 2 is 9 again.
            var convertedPoints = (converted.Result.Coins - convertedBefore) / 2;
            Assert.Equal(drawn, gains + convertedPoints);
            // A line starts with its handler's name, so a repeated name would mean that a handler
            // presented twice in one opening.
            var handled = world.Journal.Select(line => line[..line.IndexOf(':')]).ToList();
            Assert.Equal(handled.Distinct().Count(), handled.Count);
        }

        Assert.Equal(world.Catalog.Datas.Count, world.Player.UnlockedVraskers.Count);
        Assert.All(world.Player.UnlockedVraskers.Values, v => Assert.Equal(BoxWorld.PowerPointsCap, v.PowerPoints));
    }
}
