/*
 * Loads the assets that the entry and summary windows share, all at once in the constructor, and
 * keeps them in read-only properties. PresentationBuilder makes one instance and passes it to the
 * builders of those two windows, so both work from the same objects.
 */
using Cratelore.Boxes.UI;
using Cratelore.Global.Tweens;
using Engine.Animation;

namespace Cratelore.Composition;

/// <summary>The authored assets of the box presentation's entry and summary windows, loaded by name from content/boxes/ui.</summary>
public sealed class PresentationAssets
{
    public const string ConfigName = "BoxPresentationConfig";
    public const string EntryWindowAnimatorName = "EntryWindowController";
    public const string TapHintAnimatorName = "TapHintController";
    public const string ResultsWindowAnimatorName = "ResultsWindowController";
    /// <summary>
    /// The two reveal clips are loaded as different types, a ScaleTween and a CanvasGroupTween, so
    /// the names cannot be swapped.
    /// </summary>
    public const string RevealScaleClipName = "ResultPanelRevealScaleClip";
    public const string RevealFadeClipName = "ResultPanelRevealFadeClip";

    public PresentationAssets(MainSceneAssets assets)
    {
        // The opening priorities of the chain are read from this config.
        Config = assets.Load<BoxPresentationConfig>(ConfigName);
        EntryWindowAnimator = assets.Load<AnimatorController>(EntryWindowAnimatorName);
        TapHintAnimator = assets.Load<AnimatorController>(TapHintAnimatorName);
        ResultsWindowAnimator = assets.Load<AnimatorController>(ResultsWindowAnimatorName);
        RevealScaleClip = assets.Load<ScaleTween>(RevealScaleClipName);
        RevealFadeClip = assets.Load<CanvasGroupTween>(RevealFadeClipName);
    }

    public BoxPresentationConfig Config { get; }

    public AnimatorController EntryWindowAnimator { get; }

    public AnimatorController TapHintAnimator { get; }

    public AnimatorController ResultsWindowAnimator { get; }

    public ScaleTween RevealScaleClip { get; }

    public CanvasGroupTween RevealFadeClip { get; }
}
