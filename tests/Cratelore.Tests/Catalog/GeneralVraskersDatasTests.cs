/*
 * Pins how the Vrasker catalog answers lookups by rarity and by name key, and how a single entry
 * reads back from content. Most tests build a small catalog from pairs of name key and rarity; the
 * last two load an asset through TestContent instead. Where a warning is part of the expected
 * result, the log is captured before the calls that may raise it, so the position of the capture
 * decides which warnings count.
 */
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Diagnostics;

namespace Cratelore.Tests.Catalog;

public class GeneralVraskersDatasTests
{
    [Fact]
    public void Rarity_lists_keep_catalog_order_and_a_missing_rarity_has_none()
    {
        var catalog = TestCatalog.Build(("AName", VraskerRarity.Rare), ("BName", VraskerRarity.Epic), ("CName", VraskerRarity.Rare));

        Assert.Equal(["AName", "CName"], catalog.GetRarityCollection(VraskerRarity.Rare).Select(d => d.NameKey));
        Assert.Equal(["BName"], catalog.GetRarityCollection(VraskerRarity.Epic).Select(d => d.NameKey));
        Assert.Empty(catalog.GetRarityCollection(VraskerRarity.Chromatic));
        // 99 has no row in a table indexed by rarity, so the lookup must give an empty list
        // instead of failing on the index.
        Assert.Empty(catalog.GetRarityCollection((VraskerRarity)99));
        Assert.Equal(["AName", "BName", "CName"], catalog.Datas.Select(d => d.NameKey));
        Assert.Same(catalog.Datas[1], catalog.GetData("BName"));
    }

    [Fact]
    public void An_entry_without_a_name_key_is_listed_but_cannot_be_found_by_key()
    {
        var catalog = TestCatalog.Build(("AName", VraskerRarity.Mythic), ("", VraskerRarity.Mythic));
        // Capture starts after the catalog is built, so the single warning expected below has to
        // come from the calls in this test. The failed lookup is repeated to show that it doesn't
        // warn again.
        using var capture = Log.Capture(out var log);

        Assert.Equal(2, catalog.GetRarityCollection(VraskerRarity.Mythic).Count);
        Assert.Equal(2, catalog.Datas.Count);
        Assert.Throws<KeyNotFoundException>(() => catalog.GetData(""));
        Assert.False(catalog.TryGetData("", out _));
        Assert.False(catalog.TryGetData("", out _));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_name_key_used_twice_finds_the_first_entry_and_is_reported()
    {
        // Capture opens before the build here, so the duplicate is caught whether it is reported
        // while building or at the first lookup.
        using var capture = Log.Capture(out var log);
        var catalog = TestCatalog.Build(("AName", VraskerRarity.Rare), ("AName", VraskerRarity.Epic));

        Assert.Equal(VraskerRarity.Rare, catalog.GetData("AName").Rarity);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("the name key \"AName\""));
    }

    [Fact]
    public void An_authored_entry_reads_back_through_its_properties_with_ratings_kept_within_0_to_5()
    {
        using var content = new TestContent().Asset("Quenna", typeof(GeneralVraskerData),
            ("_nameKey", "QuennaName"), ("_unlockingConditionKey", "StartingUnlock"), ("_rarity", "SuperRare"),
            ("_className", "Assassin"), ("_descriptionKey", "QuennaDescription"), ("_offenseValue", 9),
            ("_defenseValue", -1), ("_utilityValue", 4), ("_superKey", "QuennaSuper"));
        using var capture = Log.Capture(out var log);

        var data = content.Load<GeneralVraskerData>("Quenna");

        Assert.Equal(("QuennaName", "StartingUnlock", VraskerRarity.SuperRare, VraskerClass.Assassin, "QuennaDescription", "QuennaSuper"),
            (data.NameKey, data.UnlockingConditionKey, data.Rarity, data.ClassName, data.DescriptionKey, data.SuperKey));
        // 9 is lowered to 5 and -1 raised to 0, each with its own warning, while 4 passes
        // unchanged; that accounts for the two warnings.
        Assert.Equal((5, 0, 4), (data.OffenseValue, data.DefenseValue, data.UtilityValue));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_catalog_without_entries_finds_nothing()
    {
        using var content = new TestContent().Asset("Empty", typeof(GeneralVraskersDatas));
        var catalog = content.Load<GeneralVraskersDatas>("Empty");

        Assert.Empty(catalog.Datas);
        Assert.Empty(catalog.GetRarityCollection(VraskerRarity.Starting));
        Assert.Throws<KeyNotFoundException>(() => catalog.GetData("QuennaName"));
    }
}
