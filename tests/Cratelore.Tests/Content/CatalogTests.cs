using System.Text.Json;
using Cratelore.Boxes;
using Cratelore.Localization;
using Cratelore.Vraskers;

namespace Cratelore.Tests.Content;

/// <summary>The authored catalog: it follows the roster, its texts are translated, and it holds what the boxes draw.</summary>
public sealed class CatalogTests
{
    private static GeneralVraskersDatas Catalog() => GameContent.Open().Load<GeneralVraskersDatas>("GeneralVraskersDatas");

    [Fact]
    public void TheCatalogListsTheRosterInOrderStartingWithTheVraskerANewPlayerOwns()
    {
        var roster = JsonDocument.Parse(File.ReadAllText(GameContent.RosterPath()))
            .RootElement.GetProperty("vraskers").EnumerateArray()
            .Select(v => $"{v.GetProperty("nameKey").GetString()} {v.GetProperty("rarity").GetString()} {v.GetProperty("class").GetString()} {v.GetProperty("portrait").GetString()} {v.GetProperty("model").GetString()}");
        var catalog = Catalog().Datas;

        Assert.Equal(roster, catalog.Select(d => $"{d.NameKey} {d.Rarity} {d.ClassName} {d.Portrait?.Path} {d.Model?.Path}"));
        Assert.Equal(catalog.Count, catalog.Select(d => d.NameKey).Distinct().Count());
        Assert.Equal(UnlockedVraskerData.StartingVraskerNameKey, catalog[0].NameKey);
        Assert.Equal(GeneralVraskersDatas.StartingVraskersCount, catalog.Count(d => d.Rarity == VraskerRarity.Starting));
    }

    [Fact]
    public void EveryTextTheCatalogNamesIsInTheTableInBothLanguages()
    {
        var assets = GameContent.Open();
        var checker = TranslationTableChecker.Load(assets.LoadText(MainScene.TranslationTablePath));
        var keys = Catalog().Datas.SelectMany(d => new[] { d.NameKey, d.DescriptionKey, d.UnlockingConditionKey, d.SuperKey }).ToList();

        Assert.Empty(checker.FindMissingKeys(keys));
        Assert.Empty(checker.Problems.Where(p => p.Key != null && keys.Contains(p.Key)).Select(p => p.ToString()));
    }

    [Fact]
    public void TheCatalogHasEveryClassAndEveryRarityTheBoxesDrawAndEveryBoxRarityIsDrawn()
    {
        var assets = GameContent.Open();
        var catalog = assets.Load<GeneralVraskersDatas>("GeneralVraskersDatas");
        var drawn = assets.LoadAll<BoxConfig>().Where(b => b is not AdBoxConfig)
            .SelectMany(b => BoxContent.AllItems(b)).OfType<VraskerBoxItemConfig>().ToList();

        Assert.Equal(Enum.GetValues<VraskerClass>(), catalog.Datas.Select(d => d.ClassName).Distinct().Order());
        Assert.All(drawn, item => Assert.Same(catalog, item.VraskerDatas));
        Assert.All(drawn, item => Assert.NotEmpty(catalog.GetRarityCollection(item.TargetVraskerRarity)));
        Assert.Equal(
            catalog.Datas.Select(d => d.Rarity).Where(r => r >= VraskerRarity.Rare).Distinct().Order(),
            drawn.Select(i => i.TargetVraskerRarity).Distinct().Order());
    }
}
