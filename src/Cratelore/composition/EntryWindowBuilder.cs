/*
 * Builds the window shown for an opened box, inactive, from a glow, a box picture, a tap hint and
 * a set of small components wired to one another. One AnimEventsTracker serves two handlers, one
 * for the event that the box has appeared and one for the event that it is opening. The first
 * handler holds the window's closer and the attention attractor, the second the attractor alone.
 * TapHint builds the hint with an animator and timings of its own.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Localization;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The entry window: the opened box drops in over a glow, pulses until tapped, and bursts open; the tap hint shows below it.</summary>
public static class EntryWindowBuilder
{
    public const string WindowName = "EntryWindow";
    /// <summary>
    /// Both event names must match the ones the window's animation raises, or the handlers that
    /// wait for them are not triggered.
    /// </summary>
    public const string AppearedEvent = "BoxAppeared";
    public const string ClosingEvent = "BoxOpening";
    public const string TapHintKey = "TapToOpenHint";

    public static EntryWindow Build(PresentationParts parts, PresentationAssets presentation)
    {
        var root = UIFactory.CreateRect(parts.Layer, WindowName);
        root.Stretch();
        var windowObject = root.SceneObject;
        windowObject.AddComponent<CanvasGroup>();
        var glow = MenuLayout.Picture(windowObject, "Glow", parts.Assets.Sprite("effects/glow.png"), MenuLayout.Centre, new Vector2(0, 60), new Vector2(1000, 1000));
        // The glow starts fully transparent, so it stays unseen until its alpha is raised.
        glow.Color = Color.White.WithAlpha(0);
        var box = MenuLayout.Picture(windowObject, "Box", null, MenuLayout.Centre, Vector2.Zero, new Vector2(640, 640));
        var hint = TapHint(windowObject, presentation);

        var animator = windowObject.AddComponent<Animator>();
        animator.Controller = presentation.EntryWindowAnimator;
        var configurator = windowObject.AddComponent<EntryWindowConfigurator>();
        // The box picture was made without a sprite; the configurator holds it so that it can be
        // set for the box being opened.
        configurator._boxIcon = box;
        var window = windowObject.AddComponent<EntryWindow>();
        window._configurator = configurator;
        window._windowsCloser = parts.Closer;
        // The window is not to close by itself; the EntryWindowCloser below holds it for that, and
        // the appeared handler holds the closer.
        window._isSelfClosable = false;

        var attractor = windowObject.AddComponent<EntryWindowAttentionAttractor>();
        attractor._windowAnimator = animator;
        attractor._attentionAttractionPeriod = presentation.Config.AttentionAttractionPeriod;
        var closer = windowObject.AddComponent<EntryWindowCloser>();
        closer._window = window;
        var tracker = windowObject.AddComponent<AnimEventsTracker>();
        var appeared = windowObject.AddComponent<EntryWindowAppearedEventHandler>();
        appeared._eventName = AppearedEvent;
        appeared._tracker = tracker;
        appeared._windowCloser = closer;
        appeared._attentionAttractor = attractor;
        var closing = windowObject.AddComponent<EntryWindowClosingEventHandler>();
        closing._eventName = ClosingEvent;
        closing._tracker = tracker;
        closing._attentionAttractor = attractor;

        // The hint's own object stays active while its parent is switched off, so activating the
        // window is enough to bring the hint along.
        hint.SceneObject.SetActive(true);
        windowObject.SetActive(false);
        return window;
    }

    private static TapTapStateChanger TapHint(SceneObject window, PresentationAssets presentation)
    {
        var label = MenuLayout.Label(window, "TapHint", 72, TextAlignment.Center, MenuLayout.Bottom, new Vector2(0, 260), new Vector2(900, 120));
        label.RaycastTarget = false;
        label.SceneObject.AttachComponent(new LocalizableText(new TextFragment(TapHintKey, id: "text")));
        label.SceneObject.AddComponent<Global.UI.ShrinkingText>()._label = label;
        // Alpha 0 keeps the hint invisible although its object is active; the display delay given
        // to the state changer below governs when it is due.
        label.SceneObject.AddComponent<CanvasGroup>().Alpha = 0;
        var animator = label.SceneObject.AddComponent<Animator>();
        animator.Controller = presentation.TapHintAnimator;
        var hint = label.SceneObject.AddComponent<TapTapStateChanger>();
        hint._animator = animator;
        hint._displayDelay = presentation.Config.TapHintDisplayDelay;
        hint._attentionPeriod = presentation.Config.TapHintAttentionPeriod;
        return hint;
    }
}
