using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The summary window of its layout that ends a presentation: a title, the bonus title, and one captioned,
/// horizontally scrolling group per kind of result (new Vraskers, power points, coins, gems), each filled by
/// a pool of its panel's layout. The first tap completes the reveal, the next closes the window.
/// </summary>
public static class ResultsWindowBuilder
{
    public const string WindowName = "ResultsWindow";
    public const string PoolsName = "ResultPanelPools";

    public static BuiltResultsWindow Build(PresentationParts parts, PresentationAssets presentation, RemainingItemsPanelsHolder counters)
    {
        var assets = parts.Assets;
        var scene = parts.Layer.Scene;
        var root = assets.Layouts.Instantiate(scene, WindowName, parts.Layer);
        var window = MainSceneLayout.Get<ResultsWindow>(root);
        window._windowsCloser = parts.Closer;
        window._remainingItemsPanelsHolder = counters;
        MainSceneLayout.Get<SkippableResultPanelsTweenAnimationSequence>(root)._skipper = parts.Skipper;
        MainSceneLayout.Get<WindowStepsChanger>(root)._skipper = parts.Skipper;
        var groups = MainSceneLayout.Find(root, "Panel/Groups");
        MainSceneLayout.Get<ResultPanelsTweenAnimationSequence>(groups)._startTimeOffset = presentation.Config.RevealStartTimeOffset;

        var pools = (parts.Layer.Parent ?? parts.Layer).CreateChild(PoolsName);
        var size = presentation.Config.ResultPanelsPoolSize;
        T Template<T>(string layout) where T : class => MainSceneLayout.Get<T>(assets.Layouts.InstantiateDetached(scene, layout));
        SceneObject Content(string group) => MainSceneLayout.Find(groups, group + "/Scroll/Viewport/Content");
        var vraskerPool = Pool<UnlockedVraskerResultPanelsPoolInstaller, UnlockedVraskerResultPanelsMonoPool, UnlockedVraskerResultPanel>(
            pools, window, Content("NewVraskers"), size, Template<UnlockedVraskerResultPanel>("UnlockedVraskerResultPanel"));
        var pointsPool = Pool<PowerPointsResultPanelsPoolInstaller, PowerPointsResultPanelsMonoPool, PowerPointsResultPanel>(
            pools, window, Content("PowerPoints"), size, Template<PowerPointsResultPanel>("PowerPointsResultPanel"));
        var coinsPool = Pool<CoinsResultPanelsPoolInstaller, CoinsResultPanelsMonoPool, CoinsResultPanel>(
            pools, window, Content("Coins"), 1, Template<CoinsResultPanel>("CoinsResultPanel"));
        var gemsPool = Pool<GemsResultPanelsPoolInstaller, GemsResultPanelsMonoPool, GemsResultPanel>(
            pools, window, Content("Gems"), 1, Template<GemsResultPanel>("GemsResultPanel"));

        var bonusTitle = MainSceneLayout.Get<BonusTitleTextShower>(MainSceneLayout.Find(root, "Panel/BonusTitle"));
        return new BuiltResultsWindow(window, bonusTitle, vraskerPool, pointsPool, coinsPool, gemsPool);
    }

    private static TMonoPool Pool<TInstaller, TMonoPool, TPanel>(SceneObject pools, ResultsWindow window, SceneObject content, int size, TPanel template)
        where TInstaller : ItemResultPanelsPoolInstaller<TPanel>, new()
        where TMonoPool : ItemResultPanelsMonoPool<TPanel>, new()
        where TPanel : ItemResultPanelBase
    {
        var installer = pools.AddComponent<TInstaller>();
        installer._template = template;
        installer._poolSettings = new ComponentPoolSettings(size, PoolType.Flexible, content);
        var pool = pools.AddComponent<TMonoPool>();
        pool._resultsWindow = window;
        return pool;
    }
}
