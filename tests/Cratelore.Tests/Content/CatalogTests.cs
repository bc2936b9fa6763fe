/*
 * Compares the authored Vrasker catalog with the three things it has to agree with: the roster
 * JSON in the sources, the translation table and the boxes that draw from it. The roster is read
 * as raw JSON and turned into strings or key and text pairs, so a difference shows up as readable
 * text. A change to the roster therefore fails here until the catalog and the translations match
 * it again.
 */
using System.Text.Json;
using System.Xml.Linq;
using Cratelore.Boxes;
using Cratelore.Localization;
using Cratelore.Vraskers;
using Engine.Platform;

namespace Cratelore.Tests.Content;

/// <summary>The authored catalog: it follows the roster, its texts are translated, and it holds what the boxes draw.</summary>
public sealed class CatalogTests
{
    private static GeneralVraskersDatas Catalog() => GameContent.Open().Load<GeneralVraskersDatas>("GeneralVraskersDatas");

    [Fact]
    public void TheCatalogListsTheRosterInOrderStartingWithTheVraskerANewPlayerOwns()
    {
        // Each roster entry becomes one line of eight values in the order used for the catalog
        // below. A JSON null turns into an empty string, just as a missing portrait or model does
        // on the other side.
        var roster = JsonDocument.Parse(File.ReadAllText(GameContent.RosterPath()))
            .RootElement.GetProperty("vraskers").EnumerateArray()
            .Select(v => string.Join(' ', new[] { "nameKey", "rarity", "class", "offense", "defense", "utility", "portrait", "model" }.Select(p => v.GetProperty(p).ToString())));
        var catalog = Catalog().Datas;

        Assert.Equal(roster, catalog.Select(d => $"{d.NameKey} {d.Rarity} {d.ClassName} {d.OffenseValue} {d.DefenseValue} {d.UtilityValue} {d.Portrait?.Path} {d.Model?.Path}"));
        Assert.Equal(catalog.Count, catalog.Select(d => d.NameKey).Distinct().Count());
        // A new player's record names its first Vrasker by a constant, so that key must stay the
        // first catalog entry.
        Assert.Equal(UnlockedVraskerData.StartingVraskerNameKey, catalog[0].NameKey);
        Assert.Equal(GeneralVraskersDatas.StartingVraskersCount, catalog.Count(d => d.Rarity == VraskerRarity.Starting));
    }

    [Fact]
    public void EveryTextTheCatalogNamesIsInTheTableInBothLanguagesAsTheRosterWritesIt()
    {
        var table = GameContent.Open().LoadText(MainScene.TranslationTablePath);
        var checker = TranslationTableChecker.Load(table);
        var keys = Catalog().Datas.SelectMany(d => new[] { d.NameKey, d.DescriptionKey, d.UnlockingConditionKey, d.SuperKey }).ToList();

        Assert.Empty(checker.FindMissingKeys(keys));
        // Problems without a key, or with a key the catalog doesn't use, are left out here.
        Assert.Empty(checker.Problems.Where(p => p.Key != null && keys.Contains(p.Key)).Select(p => p.ToString()));

        var holder = new LocalizationHolder(XDocument.Parse(table.Text));
        foreach (var (language, code) in new[] { (SystemLanguage.English, "en"), (SystemLanguage.Russian, "ru") })
        {
            holder.SetLanguage(language);
            // The query runs only when the assertion reads it, and it uses the holder's current
            // language. It must therefore be checked inside the loop, before the next language is
            // set.
            var stale = RosterTexts(code).Where(t => holder.GetTranslation(t.Key) != t.Text).Select(t => $"{code} {t.Key}");
            Assert.Empty(stale);
        }
    }

    /// <summary>
    /// Yields four pairs per Vrasker, such as the value of "nameKey" with the "en" text under
    /// "name". GetProperty throws on an absent field, so an untranslated roster entry fails the
    /// test instead of being skipped.
    /// </summary>
    private static IEnumerable<(string Key, string Text)> RosterTexts(string code)
    {
        var fields = new[] { ("nameKey", "name"), ("descriptionKey", "description"), ("unlockingConditionKey", "unlockingCondition"), ("superKey", "super") };
        foreach (var vrasker in JsonDocument.Parse(File.ReadAllText(GameContent.RosterPath())).RootElement.GetProperty("vraskers").EnumerateArray())
        {
            foreach (var (key, text) in fields) yield return (vrasker.GetProperty(key).GetString()!, vrasker.GetProperty(text).GetProperty(code).GetString()!);
        }
    }

    [Fact]
    public void TheCatalogHasEveryClassAndEveryRarityTheBoxesDrawAndEveryBoxRarityIsDrawn()
    {
        var assets = GameContent.Open();
        var catalog = assets.Load<GeneralVraskersDatas>("GeneralVraskersDatas");
        // The advertised box is left out because it never opens, so its contents can't make a
        // rarity obtainable.
        var drawn = assets.LoadAll<BoxConfig>().Where(b => b is not AdBoxConfig)
            .SelectMany(b => BoxContent.AllItems(b)).OfType<VraskerBoxItemConfig>().ToList();

        Assert.Equal(Enum.GetValues<VraskerClass>(), catalog.Datas.Select(d => d.ClassName).Distinct().Order());
        // Same instance, not just equal content: this holds only because the boxes and the catalog
        // are loaded through one database.
        Assert.All(drawn, item => Assert.Same(catalog, item.VraskerDatas));
        Assert.All(drawn, item => Assert.NotEmpty(catalog.GetRarityCollection(item.TargetVraskerRarity)));
        // Works both ways: a catalog rarity from Rare upwards that no box draws fails, and so does
        // a drawn rarity outside that set. Rarities numbered below Rare aren't expected in boxes.
        Assert.Equal(
            catalog.Datas.Select(d => d.Rarity).Where(r => r >= VraskerRarity.Rare).Distinct().Order(),
            drawn.Select(i => i.TargetVraskerRarity).Distinct().Order());
    }
}
