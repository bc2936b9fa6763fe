/*
 * Connects the finished presentation to sounds, reduced motion and keyboard focus. Build finds the
 * layer by name, gathers its windows and effects, and hands them to three components it adds to
 * the layer. The lists are taken once, so PresentationBuilder must have run before, and anything
 * added to the layer later is not covered.
 */
using Cratelore.Boxes.UI;
using Cratelore.Global;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Cratelore.Settings;
using Cratelore.Sound;
using Engine.Animation;
using Engine.Core;

namespace Cratelore.Composition;

/// <summary>
/// What the box presentation gets from the player's settings and devices: its sounds, reduced motion, and
/// the keyboard focus kept off the menu while it runs. Built over the presentation's layer once it exists.
/// </summary>
public static class PresentationFeedbackBuilder
{
    public static void Build(SceneObject canvas, SoundEffects sounds, GameSettings settings)
    {
        // Fails at once if the layer is missing, with a message that names the required order.
        var layer = canvas.Find(PresentationBuilder.LayerName)
            ?? throw new InvalidOperationException($"The presentation's layer \"{PresentationBuilder.LayerName}\" is built first.");
        var windows = layer.GetComponentsInChildren<Window>(includeInactive: true);
        // Single throws on none and on more than one, so the layer must hold exactly one window of
        // each of these four types.
        var entry = windows.OfType<EntryWindow>().Single();
        var unlock = windows.OfType<VraskerUnlockWindow>().Single();
        var points = windows.OfType<PowerPointsWindow>().Single();
        var summary = windows.OfType<ResultsWindow>().Single();

        var sound = layer.AddComponent<PresentationSounds>();
        sound._sounds = sounds;
        sound._entryEvents = Tracker(entry);
        // Event names are read from the handlers already on the windows, so a sound stays tied to
        // the same event when a name changes.
        sound._boxLandedEvent = MainSceneLayout.Get<EntryWindowAppearedEventHandler>(entry.SceneObject)._eventName;
        sound._boxBurstEvent = MainSceneLayout.Get<EntryWindowClosingEventHandler>(entry.SceneObject)._eventName;
        sound._unlockWindow = unlock;
        sound._unlockEvents = Tracker(unlock);
        sound._vraskerArrivedEvent = MainSceneLayout.Get<VraskerWindowUnlockedAnimEventHandler>(unlock.SceneObject)._eventName;
        // Everything but the entry window counts as a result window, so a new kind of window is
        // included without a change here.
        sound._resultWindows = [.. windows.Where(window => window is not EntryWindow)];
        sound._counters = [.. layer.GetComponentsInChildren<TextCounter>(includeInactive: true)];

        var motion = layer.AddComponent<PresentationReducedMotion>();
        motion._settings = settings;
        motion._animators = [.. layer.GetComponentsInChildren<Animator>(includeInactive: true)];
        motion._rotators = [.. layer.GetComponentsInChildren<ComplexRotator>(includeInactive: true)];
        motion._attractors = [.. layer.GetComponentsInChildren<EntryWindowAttentionAttractor>(includeInactive: true)];
        motion._tapHints = [.. layer.GetComponentsInChildren<TapTapStateChanger>(includeInactive: true)];
        motion._stars = StarsOf(unlock);
        // Pairs each window with its own steps changer, which must already be on the window's
        // object or Steps throws.
        motion._passedAfterOpening = [(points, Steps(points)), (summary, Steps(summary))];

        layer.AddComponent<PresentationFocusKeeper>()._guard = layer.GetComponent<PresentationInputGuard>()
            ?? throw new InvalidOperationException("The presentation's layer has no input guard.");
    }

    // A loop rather than a query: a query making value tuples would be compiled at start.
    private static (Window Window, SceneObject Emitter)[] StarsOf(VraskerUnlockWindow unlock)
    {
        var emitters = unlock.SceneObject.GetComponentsInChildren<LegendaryStarsParticleSystem>(includeInactive: true);
        var stars = new (Window Window, SceneObject Emitter)[emitters.Count];
        // Each emitter is paired with the unlock window that owns it; with no emitters the array
        // is empty.
        for (var i = 0; i < stars.Length; i++) stars[i] = (unlock, emitters[i].SceneObject);
        return stars;
    }

    /// <summary>
    /// Looks only on the window's own object, where PresentationLayout.Animate puts the tracker,
    /// and names the object's path on failure.
    /// </summary>
    private static AnimEventsTracker Tracker(Window window) =>
        window.GetComponent<AnimEventsTracker>() ?? throw new InvalidOperationException($"\"{window.SceneObject.Path}\" has no animation events.");

    private static WindowStepsChanger Steps(Window window) =>
        window.GetComponent<WindowStepsChanger>() ?? throw new InvalidOperationException($"\"{window.SceneObject.Path}\" has no steps.");
}
