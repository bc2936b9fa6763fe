/*
 * Compares the shipped trophy road with the Vrasker catalog and the translation table, so that a
 * threshold changed in one place but not in the texts fails.
 */
using System.Globalization;
using System.Xml.Linq;
using Cratelore.Composition;
using Cratelore.Localization;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers;
using Engine.Platform;

namespace Cratelore.Tests.Content;

/// <summary>The game's own trophy road against its catalog and its texts.</summary>
public sealed class TrophyRoadContentTests
{
    [Fact]
    public void EveryRoadVraskerIsOnTheRoadOnceAndItsConditionNamesItsThresholdInBothLanguages()
    {
        var assets = GameContent.Open();
        var road = assets.Load<TrophyRoadConfig>(MainSceneAssets.TrophyRoadName);
        var catalog = assets.Load<GeneralVraskersDatas>(MainSceneAssets.CatalogName);
        // Both sides are sorted by the same key, so order is ignored, but a missing, extra or
        // repeated Vrasker breaks the equality.
        Assert.Equal(catalog.GetRarityCollection(VraskerRarity.TrophyRoad).OrderBy(v => v.NameKey), road.Steps.Select(s => s.Vrasker!).OrderBy(v => v.NameKey));

        var holder = new LocalizationHolder(XDocument.Parse(assets.LoadText(MainScene.TranslationTablePath).Text));
        foreach (var (language, group) in new[] { (SystemLanguage.English, ","), (SystemLanguage.Russian, " ") })
        {
            holder.SetLanguage(language);
            foreach (var step in road.Steps)
            {
                // A threshold of 1000 becomes "1,000" in English and "1 000" in Russian.
                var threshold = step.TrophiesRequired.ToString("N0", CultureInfo.InvariantCulture).Replace(",", group);
                // The trailing space keeps "50" from matching the start of "500".
                Assert.Contains(threshold + " ", holder.GetTranslation(step.Vrasker!.UnlockingConditionKey));
            }
        }
    }
}
