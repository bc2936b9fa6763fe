using Cratelore.ResourcesMining.Effects;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The coins of mining fly as the coin effect's config says, from the pickaxe of the mining button to the
/// coins icon of the top bar: the settings come from the config and the two ends from the menu's layout.
/// </summary>
public static class MiningEffectsWiring
{
    public const string IncomeName = "TrophiesIncome";
    public const string FlyingCoinsName = "FlyingCoins";

    public static void Wire(SceneObject menu, MainSceneAssets assets)
    {
        var start = MainSceneLayout.Get<RectTransform>(MainSceneLayout.Find(menu, "MiningButton/Icon"));
        var target = MainSceneLayout.Get<RectTransform>(MainSceneLayout.Find(menu, "TopBar/CoinsPanel/Icon"));
        var installer = MainSceneLayout.Get<CoinResourceMiningVisualizerInstaller>(MainSceneLayout.Find(menu, FlyingCoinsName));
        installer._miningVisualizerSettings = assets.CoinsVisualizer.Settings.Between(start, target);
    }
}
