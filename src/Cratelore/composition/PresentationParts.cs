using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>What the builders of the box presentation's windows share: where the windows go and the scene-wide pieces they answer to.</summary>
public sealed class PresentationParts
{
    public PresentationParts(SceneObject layer, MainSceneAssets assets, WindowsCloser closer, Skipper skipper)
    {
        Layer = layer;
        Assets = assets;
        Closer = closer;
        Skipper = skipper;
    }

    /// <summary>The stretched layer above the menu and its windows that holds every window of the presentation.</summary>
    public SceneObject Layer { get; }

    public MainSceneAssets Assets { get; }

    public WindowsCloser Closer { get; }

    /// <summary>The presentation's one skipper: it passes every tap to the step that is current.</summary>
    public Skipper Skipper { get; }
}
