using Cratelore.Composition;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Desktop;

/// <summary>
/// Opens one of the presentation's result windows directly (run with --sample-presentation KIND), with a
/// sample result: a new Rare or Chromatic Vrasker, ten power points that make the selected Vrasker
/// upgradable, or coins and gems below and at their biggest pack.
/// </summary>
public static class PresentationSample
{
    public static readonly IReadOnlyList<string> Kinds = ["unlock-rare", "unlock-chromatic", "points", "coins", "coins-big", "gems", "gems-big"];

    public static PresentationSampleScene Compose(Scene scene, AssetDatabase database, string kind)
    {
        var assets = new MainSceneAssets(database);
        var sample = PresentationSampleScene.Compose(scene, assets);
        sample.Parts.Layer.AddComponent<Opener>().Open = () => OpenKind(sample, assets, kind);
        return sample;
    }

    private static void OpenKind(PresentationSampleScene sample, MainSceneAssets assets, string kind)
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        switch (kind)
        {
            case "unlock-rare" or "unlock-chromatic":
                var rarity = kind == "unlock-rare" ? VraskerRarity.Rare : VraskerRarity.Chromatic;
                var entry = assets.Catalog.GetRarityCollection(rarity).FirstOrDefault();
                if (entry == null) return;
                player.UnlockVrasker(entry);
                sample.Unlock.Open(entry);
                break;
            case "points":
                var vrasker = player.SelectedVrasker;
                var table = assets.UpgradeTable;
                if (vrasker.PowerLevel >= table.MaxUpgradeLevel) return;
                const int Mined = 10;
                vrasker.PowerPoints = Math.Max(vrasker.PowerPoints, table.GetUpgradeStepInfo(vrasker.PowerLevel + 1).PowerPointsRequired - 5) + Mined;
                sample.Points.Open(assets.Catalog.GetData(vrasker.NameKey), Mined);
                break;
            default:
                var resource = kind.StartsWith("coins", StringComparison.Ordinal) ? sample.Coins : sample.Gems;
                var big = kind.EndsWith("-big", StringComparison.Ordinal);
                var amount = resource == sample.Coins ? (big ? 250 : 120) : (big ? 20 : 8);
                resource.Window.Open(resource.Config, resource.DataProvider.Get(amount));
                break;
        }
    }

    /// <summary>Opens the window in the first frame, once the scene has started and injected its components.</summary>
    private sealed class Opener : Component
    {
        public Action? Open { get; set; }

        protected override void Update()
        {
            Open?.Invoke();
            Open = null;
        }
    }
}
