/*
 * Checks the authored box configs as loaded from the game's content: which boxes exist, which item
 * kinds they hold and whether bundles fit their budgets. The item checks go through BoxContent,
 * which opens bundles up and adds the cost of their parts to their own. Expected values are
 * written out here, so adding a box or an item kind means changing these tests too.
 */
using Cratelore.Boxes;

namespace Cratelore.Tests.Content;

/// <summary>The authored boxes: the four kinds (the advertised one never opens), what each holds, and bundles that drop whole.</summary>
public sealed class BoxConfigsTests
{
    private static readonly Type[] ItemKinds =
    {
        typeof(CoinsBoxItemConfig), typeof(GemsBoxItemConfig), typeof(VraskerBoxItemConfig), typeof(PowerPointsBoxItemConfig), typeof(ComplexBoxItemConfig),
    };

    [Fact]
    public void TheGameHasAFreeBoxACoinBoxAGemBoxAndAnAdvertisedBox()
    {
        var boxes = GameContent.Open().LoadAll<BoxConfig>();

        // Order counts in this comparison: the boxes must come back sorted by name. The currency
        // is appended only for paid boxes.
        Assert.Equal(
            new[] { "AdBox AdBoxConfig", "CoinsBox PaidBoxConfig Coins", "FreeBox FreeBoxConfig", "GemsBox PaidBoxConfig Gems" },
            boxes.Select(b => $"{b.Name} {b.GetType().Name}{(b is PaidBoxConfig paid ? $" {paid.Currency}" : "")}"));
        Assert.All(boxes, b => Assert.NotNull(b.Icon));
        Assert.All(boxes.OfType<PaidBoxConfig>(), paid => Assert.True(paid.Price > 0, $"{paid.Name} is free."));
    }

    [Theory]
    [InlineData("FreeBox")]
    [InlineData("CoinsBox")]
    [InlineData("GemsBox")]
    public void AnOpenableBoxUsesEveryItemKindInItsRegularAndBonusLists(string box)
    {
        var config = GameContent.Open().Load<BoxConfig>(box);

        Assert.NotEmpty(config.RegularItems);
        Assert.NotEmpty(config.BonusItems);
        // Bundles are opened first, so a kind found only inside a bundle counts as used. Both
        // sides are sorted by name because only the set of kinds matters.
        Assert.Equal(ItemKinds.Select(k => k.Name).Order(), BoxContent.AllItems(config).Select(i => i.GetType().Name).Distinct().Order());
        Assert.Contains(config.RegularItems, i => i is ComplexBoxItemConfig);
        Assert.Contains(config.BonusItems, i => i is ComplexBoxItemConfig);
    }

    /// <summary>
    /// Regular and bonus lists are measured against their own capacity, so a bundle in both must
    /// fit each. A cost equal to the budget passes.
    /// </summary>
    [Fact]
    public void EveryBundleFitsWholeIntoTheBudgetOfEveryListThatHoldsIt()
    {
        // A bundle dearer than its pass's budget is cut down to its cheapest parts on every drop.
        var tooDear = GameContent.Open().LoadAll<BoxConfig>().SelectMany(box =>
                box.RegularItems.Select(i => (box, item: i, budget: box.RegularValuationCapacity))
                    .Concat(box.BonusItems.Select(i => (box, item: i, budget: box.BonusValuationCapacity))))
            .Where(x => x.item is ComplexBoxItemConfig && BoxContent.WholeCost(x.item) > x.budget)
            .Select(x => $"{x.item.Name} costs {BoxContent.WholeCost(x.item)} in {x.box.Name}, whose pass has {x.budget}");

        Assert.Empty(tooDear);
    }
}
