using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// The unlock window of a new Vrasker, from its layout: its rarity's background, the rays, sequins and stars
/// its theme switches on, the Vrasker rising out of a glow, its name and the collection line. A tap closes it
/// once its animation has reached the "unlocked" moment. The stars take their settings from their config.
/// </summary>
public static class VraskerUnlockWindowBuilder
{
    public const string WindowName = "VraskerUnlockWindow";
    public const string StarsName = "LegendaryStarsConfig";

    public static VraskerUnlockWindow Build(PresentationParts parts)
    {
        var assets = parts.Assets;
        var root = assets.Layouts.Instantiate(parts.Layer.Scene, WindowName, parts.Layer);
        var window = MainSceneLayout.Get<VraskerUnlockWindow>(root);
        window._windowsCloser = parts.Closer;
        MainSceneLayout.Get<WindowStepsChanger>(root)._skipper = parts.Skipper;

        var config = assets.Load<LegendaryStarsConfig>(StarsName);
        var emitter = MainSceneLayout.Get<LegendaryStarsParticleSystem>(MainSceneLayout.Find(root, "Canvas/Effects/Stars"));
        config.ApplyTo(emitter);
        emitter._poolSettings = new ComponentPoolSettings(config.PoolSize, PoolType.Rigid, emitter.SceneObject);
        return window;
    }
}
