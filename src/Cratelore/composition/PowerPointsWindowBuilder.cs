using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// The power-points window of its layout: the Vrasker's portrait and name and "+N", then the progress panel,
/// which points fly into while it counts up from the old points to the new, with the veil when the bar is full
/// and a line when the Vrasker can be upgraded. A tap completes the whole performance; the next one closes.
/// The burst and the count take their timings from the counting config.
/// </summary>
public static class PowerPointsWindowBuilder
{
    public const string WindowName = "PowerPointsWindow";
    public const string CountingName = "PowerPointsCountingConfig";

    public static PowerPointsWindow Build(PresentationParts parts)
    {
        var assets = parts.Assets;
        var root = assets.Layouts.Instantiate(parts.Layer.Scene, WindowName, parts.Layer);
        var window = MainSceneLayout.Get<PowerPointsWindow>(root);
        window._windowsCloser = parts.Closer;
        MainSceneLayout.Get<SkippablePowerPointsPanelCountingVisualizer>(root)._skipper = parts.Skipper;
        MainSceneLayout.Get<WindowStepsChanger>(root)._skipper = parts.Skipper;

        var counting = assets.Load<PowerPointsCountingConfig>(CountingName);
        var bar = MainSceneLayout.Find(root, "Canvas/SliderPanel/Bar");
        var burst = MainSceneLayout.Get<PowerPointsCountingVisualizer>(MainSceneLayout.Find(root, "Canvas/Points"));
        var countUp = MainSceneLayout.Get<PowerPointsPanelCountingVisualizer>(bar);
        counting.ApplyTo(burst, countUp);
        burst._poolSettings = new ComponentPoolSettings(counting.PoolSize, PoolType.Rigid, burst.SceneObject);
        MainSceneLayout.Get<SmoothSlider>(bar)._fillDuration = counting._countingDuration;
        MainSceneLayout.Get<TextCounter>(MainSceneLayout.Find(bar, "Count"))._countingTime = counting._countingDuration;
        return window;
    }
}
