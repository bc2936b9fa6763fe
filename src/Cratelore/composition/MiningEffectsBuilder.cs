/*
 * Adds two effects to an already built menu and connects them to components found there. Build
 * first makes the trophies text and gives its visualizer the label, the animator and the trigger
 * names. It then makes the flying coins, whose pool, path and miner meet on one stretched root
 * object. Lookups go by object path, so a missing or renamed menu object stops the build with an
 * InvalidOperationException instead of surfacing during play.
 */
using System.Numerics;
using Cratelore.Global.Pooling;
using Cratelore.ResourcesMining;
using Cratelore.ResourcesMining.Effects;
using Cratelore.TrophyRoad;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The feedback of mining: the trophies won or lost, shown above the selected Vrasker, and the coins that
/// fly from the mining button to the coins counter, drawn over the rest of the menu. Built after the
/// mining button, the top bar and the rank counter, which it finds in the menu.
/// </summary>
public static class MiningEffectsBuilder
{
    public const string IncomeName = "TrophiesIncome";
    public const string FlyingCoinsName = "FlyingCoins";
    /// <summary>
    /// The visualizer receives both triggers as plain text, so these names have to match the
    /// triggers in the income text's animator controller.
    /// </summary>
    public const string ShowTextTrigger = "ShowText";
    public const string HideTextTrigger = "HideText";

    /// <summary>Coins made when the scene starts; the effect never makes more while it plays.</summary>
    public const int CoinPoolSize = 40;

    public static readonly Vector2 CoinSize = new(110, 110);

    public static void Build(SceneObject menu, MainSceneAssets assets, Button miningButton)
    {
        BuildTrophiesIncome(menu, assets);
        BuildFlyingCoins(menu, assets, miningButton);
    }

    private static void BuildTrophiesIncome(SceneObject menu, MainSceneAssets assets)
    {
        // Only the component on the RankCounter object itself counts, and the lookup comes before
        // anything is created, so a failure here leaves no half-built income text behind.
        var rankCounter = Find(menu, "RankCounter").GetComponent<RankCounterPanel>()
                          ?? throw new InvalidOperationException("The menu's rank counter has no RankCounterPanel.");
        // Bottom serves as both anchor and pivot, so the lower edge of the text stays 760 units
        // above FeetAboveBottom whatever the menu's height.
        var income = MenuLayout.Rect(menu, IncomeName, MenuLayout.Bottom, new Vector2(0, VraskerModelBuilder.FeetAboveBottom + 760), new Vector2(600, 130));
        var text = MenuLayout.Label(income.SceneObject, "Text", 104, TextAlignment.Center, MenuLayout.Centre, Vector2.Zero, new Vector2(600, 130));
        text.RaycastTarget = false;
        var animator = income.SceneObject.AddComponent<Animator>();
        animator.Controller = assets.IncomeTextAnimator;

        var visualizer = income.SceneObject.AddComponent<TrophiesMiningVisualizer>();
        visualizer._config = assets.TrophiesVisualizer;
        visualizer._incomeText = text;
        visualizer._incomeTextAnimator = animator;
        visualizer._showTextTriggerName = ShowTextTrigger;
        visualizer._hideTextTriggerName = HideTextTrigger;
        visualizer._rankCounterPanel = rankCounter;
    }

    private static void BuildFlyingCoins(SceneObject menu, MainSceneAssets assets, Button miningButton)
    {
        // The miners are attached to a child of the button, so the search has to go down the
        // hierarchy; inactive objects are included so that a switched-off child does not fail the
        // build.
        var coinsMiner = miningButton.GetComponentInChildren<CoinsMiner>(includeInactive: true)
                         ?? throw new InvalidOperationException("The mining button has no coins miner.");
        var start = Find(miningButton.SceneObject, "Icon").GetComponent<RectTransform>()!;
        var target = Find(menu, "TopBar/CoinsPanel/Icon").GetComponent<RectTransform>()!;

        var root = UIFactory.CreateRect(menu, FlyingCoinsName);
        root.Stretch();
        // The template hangs under a detached object rather than in the menu, so it serves the
        // pool as a pattern without being one of the flying coins.
        var template = UIFactory.CreateImage(menu.Scene.CreateDetached("CoinTemplates"), "Coin", Color.White, CoinSize);
        template.Sprite = assets.Sprite("currency/coins.png");
        template.PreserveAspect = true;
        // Coins cross other controls on their way, so they must not catch presses meant for what
        // lies beneath them.
        template.RaycastTarget = false;

        var pool = root.SceneObject.AddComponent<TransformPoolInstaller>();
        pool._template = template.RectTransform;
        pool._poolSettings = new ComponentPoolSettings(CoinPoolSize, PoolType.Rigid, root.SceneObject);
        var installer = root.SceneObject.AddComponent<CoinResourceMiningVisualizerInstaller>();
        // The config supplies the settings but cannot know the scene's objects, so Between adds
        // the two icons as the ends of the path.
        installer._miningVisualizerSettings = assets.CoinsVisualizer.Settings.Between(start, target);
        root.SceneObject.AddComponent<PlayerCoinResourceMiningVisualizer>()._miner = coinsMiner;
    }

    private static SceneObject Find(SceneObject parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"No \"{path}\" under \"{parent.Path}\" for the mining effects.");
}
