using Cratelore.Boxes.UI;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// The entry window of its layout: the opened box drops in over a glow, pulses until tapped, and bursts open;
/// the tap hint shows below it. Its pulse and hint timings come from the presentation's config.
/// </summary>
public static class EntryWindowBuilder
{
    public const string WindowName = "EntryWindow";

    public static EntryWindow Build(PresentationParts parts, PresentationAssets presentation)
    {
        var root = parts.Assets.Layouts.Instantiate(parts.Layer.Scene, WindowName, parts.Layer);
        var window = MainSceneLayout.Get<EntryWindow>(root);
        window._windowsCloser = parts.Closer;
        MainSceneLayout.Get<EntryWindowAttentionAttractor>(root)._attentionAttractionPeriod = presentation.Config.AttentionAttractionPeriod;
        var hint = MainSceneLayout.Get<TapTapStateChanger>(MainSceneLayout.Find(root, "TapHint"));
        hint._displayDelay = presentation.Config.TapHintDisplayDelay;
        hint._attentionPeriod = presentation.Config.TapHintAttentionPeriod;
        return window;
    }
}
