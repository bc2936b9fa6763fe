/*
 * Assembles the box-opening presentation over the menu: it instantiates the layer, builds each
 * window, and puts an opener for each on one Chain object. The openers share the chain builder,
 * the skipper and the counters' holder, and their priorities from the config decide the order of
 * the windows. HandOff then connects the result handlers of the boxes to these openers and to the
 * summary's panel pools. The input guard and the rewards outside boxes come last, because they
 * need the finished windows and openers.
 */
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.TrophyRoad;
using Cratelore.VraskPass;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The box-opening presentation above the menu and its windows: the tap catcher with the presentation's
/// skipper, the windows of every step, the remaining-items counters, the chain of openers in priority
/// order (entry, new Vraskers, power points, coins, gems, summary), and the hand-off from the result handlers.
/// </summary>
public static class PresentationBuilder
{
    public const string LayerName = "Presentation";

    public static void Build(SceneObject canvas, SceneObject menu, MainSceneAssets assets, WindowsCloser closer, BoxesBuilder boxes)
    {
        var presentation = new PresentationAssets(assets);
        var config = presentation.Config;
        // The dark tap catcher covers the whole window; the windows keep to the portrait column and stop at its edges.
        var layer = assets.Layouts.Instantiate(canvas.Scene, LayerName, canvas);
        // The lookups go by name into the instantiated layout, so the layout must keep a
        // TapCatcher that carries the skipper and a Windows object.
        var catcher = MainSceneLayout.Find(layer, "TapCatcher");
        var skipper = MainSceneLayout.Get<PresentationTapSkipper>(catcher);
        var windows = MainSceneLayout.Find(layer, "Windows");
        var counters = RemainingItemsCountersBuilder.Build(layer, assets);
        // The windows are built under Windows, not directly under the layer, and share this one
        // skipper.
        var parts = new PresentationParts(windows, assets, closer, skipper);

        var chain = layer.CreateChild("Chain");
        // The entry opener is woken first, so it records the opened box before the chain builder starts the chain.
        var entry = chain.AddComponent<EntryWindowOpener>();
        var builder = chain.AddComponent<BoxWindowOpenersChainBuilder>();
        entry._window = EntryWindowBuilder.Build(parts, presentation);
        // The entry and summary openers hold the chain builder themselves; the four between them
        // are given to it by the result handlers in HandOff.
        entry._openersChainBuilder = builder;
        entry._priority = config.EntryPriority;

        var unlock = chain.AddComponent<VraskerUnlockWindowOpener>();
        (unlock._priority, unlock._remainingItemsPanel, unlock._remainingItemsPanelsHolder) = (config.VraskerUnlockPriority, counters.Vraskers, counters.Holder);
        // This opener and its window serve twice: in the chain after a box, and for the trophy
        // road's unlocks through the presenter below.
        unlock._window = VraskerUnlockWindowBuilder.Build(parts);
        var points = chain.AddComponent<PowerPointsWindowOpener>();
        (points._priority, points._remainingItemsPanel, points._remainingItemsPanelsHolder) = (config.PowerPointsPriority, counters.PowerPoints, counters.Holder);
        (points._window, points._vraskerDatas) = (PowerPointsWindowBuilder.Build(parts), assets.Catalog);
        // The resource builders return the window together with its config and data provider, as
        // the opener needs all three from the same build.
        var coinsWindow = ResourceWindowBuilder.BuildCoins(parts);
        var coins = chain.AddComponent<CoinsWindowOpener>();
        (coins._priority, coins._remainingItemsPanel, coins._remainingItemsPanelsHolder) = (config.CoinsPriority, counters.Coins, counters.Holder);
        (coins._window, coins._coinsWindowConfig, coins._windowDataProvider) = (coinsWindow.Window, coinsWindow.Config, coinsWindow.DataProvider);
        var gemsWindow = ResourceWindowBuilder.BuildGems(parts);
        var gems = chain.AddComponent<GemsWindowOpener>();
        (gems._priority, gems._remainingItemsPanel, gems._remainingItemsPanelsHolder) = (config.GemsPriority, counters.Gems, counters.Holder);
        (gems._gemsWindow, gems._gemsWindowConfig, gems._gemsWindowDataProvider) = (gemsWindow.Window, gemsWindow.Config, gemsWindow.DataProvider);

        // Built before HandOff, which takes the pools of result panels from it.
        var results = ResultsWindowBuilder.Build(parts, presentation, counters.Holder);
        var summary = chain.AddComponent<ResultsWindowOpener>();
        summary._window = results.Window;
        summary._openersChainBuilder = builder;
        summary._priority = config.ResultsPriority;

        HandOff(boxes, builder, unlock, points, coins, gems, results, assets);
        // Lists all six openers; a new opener on the chain has to be added here too.
        chain.AddComponent<PresentationPreparer>()._parts = [entry, unlock, points, coins, gems, summary];

        // Reuses the menu's CanvasGroup if it has one, so the guard works on the same group as any
        // other user of it.
        var menuGroup = menu.GetComponent<CanvasGroup>() ?? menu.AddComponent<CanvasGroup>();
        var guard = layer.AddComponent<PresentationInputGuard>();
        guard._menuGroup = menuGroup;
        guard._tapCatcher = catcher;
        // A snapshot, so it must be taken after the last window is built; a window added later
        // would be unknown to the guard. Inactive ones are included because windows are built
        // switched off.
        guard._windows = [.. windows.GetComponentsInChildren<Window>(includeInactive: true)];
        guard._lastWindow = results.Window;
        guard._skipper = skipper;

        var road = chain.AddComponent<TrophyRoadUnlocker>();
        road._config = assets.TrophyRoad;
        var roadPresenter = chain.AddComponent<TrophyRoadUnlockPresenter>();
        (roadPresenter._unlocker, roadPresenter._opener, roadPresenter._guard, roadPresenter._counters) = (road, unlock, guard, counters.Holder);
        var passRewards = chain.AddComponent<PassRewardGiver>();
        passRewards._passConfig = assets.Pass;
        // The provider is passed as a method, so the box is looked up when a reward is opened and
        // not during the build.
        var passBoxes = chain.AddComponent<PassBoxRewardOpener>();
        (passBoxes._giver, passBoxes._guard, passBoxes._providerOf) = (passRewards, guard, boxes.FreeBoxOf);
    }

    /// <summary>
    /// Gives each of the four handlers its opener, the common chain builder and its own pool of
    /// summary panels, so a box's result can both queue a window and fill the summary.
    /// </summary>
    private static void HandOff(BoxesBuilder boxes, BoxWindowOpenersChainBuilder builder, VraskerUnlockWindowOpener unlock, PowerPointsWindowOpener points,
        CoinsWindowOpener coins, GemsWindowOpener gems, BuiltResultsWindow results, MainSceneAssets assets)
    {
        var vraskers = boxes.VraskersHandler;
        (vraskers._vraskerUnlockWindowOpener, vraskers._openersChainBuilder, vraskers.resultPanelsMonoPool) = (unlock, builder, results.UnlockedVraskerPanels);
        var powerPoints = boxes.PowerPointsHandler;
        (powerPoints._powerPointsWindowOpener, powerPoints._openersChainBuilder, powerPoints.resultPanelsMonoPool, powerPoints._vraskerDatas) =
            (points, builder, results.PowerPointsPanels, assets.Catalog);
        var coinsHandler = boxes.CoinsHandler;
        (coinsHandler._coinsWindowOpener, coinsHandler._openersChainBuilder, coinsHandler.resultPanelsMonoPool) = (coins, builder, results.CoinsPanels);
        var gemsHandler = boxes.GemsHandler;
        (gemsHandler._gemsWindowOpener, gemsHandler._openersChainBuilder, gemsHandler.resultPanelsMonoPool) = (gems, builder, results.GemsPanels);
        // Only the gems handler gets the bonus title.
        gemsHandler._bonusTitleShower = results.BonusTitle;
    }
}
