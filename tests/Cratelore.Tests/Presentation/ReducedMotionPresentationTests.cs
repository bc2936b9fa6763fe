/*
 * Checks what the reduced motion setting does to the presentation of the real main scene. One test
 * opens a free box from the keyboard and requires each window to be final and still as soon as it
 * opens, so that one key press passes it. The other opens the unlock window directly and compares
 * the star emitter with the setting off and on.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.Keyboard;
using Cratelore.Tests.MainMenu;
using Engine.Animation;
using Engine.Input;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

public sealed class ReducedMotionPresentationTests
{
    private const string Entry = PresentationDriver.Windows + "/EntryWindow";

    [Theory]
    [InlineData(16)] // two new Vraskers, points for three, coins and gems
    [InlineData(6)] // a new Vrasker and points only
    public void WithReducedMotionAFreeBoxOpeningTakesOneKeyPressPerWindowEachShownFinalAndStill(int seed)
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        using var run = new MenuRun();
        run.Welcome();
        // Set before the box is opened, so every window of the presentation opens under the
        // setting.
        run.Get<PresentationReducedMotion>(PresentationDriver.Layer)._settings.ReducedMotion = true;
        var windows = run.Scene.FindComponents<Window>(includeInactive: true)
            .Where(window => window.SceneObject.Path.StartsWith(PresentationDriver.Windows + "/", StringComparison.Ordinal)).ToList();
        var opened = new List<Window>();
        foreach (var window in windows) window.OnOpened += () => opened.Add(window);

        run.EnterOn("FreeBoxButton");
        Assert.True(run.IsPresenting());
        var box = run.Get<RectTransform>(Entry + "/Box");
        // The scale is compared exactly over 200 frames, so even a slight pulse of the box fails.
        var scale = box.LocalScale;
        for (var frame = 0; frame < 200; frame++)
        {
            run.Host.Step();
            Assert.Equal(scale, box.LocalScale);
        }

        Assert.True(run.Get<EntryWindowCloser>(Entry).IsAllowedToClose, "The box is not ready to open.");
        Assert.Equal(1f, run.Get<CanvasGroup>(Entry + "/TapHint").Alpha, 3);

        var presses = 0;
        while (run.IsPresenting())
        {
            // While the presentation runs, the open window has not had its press yet, so presses
            // stay one behind: 0 against 1 at the box, 1 against 2 at the next window. A window
            // needing two presses makes them equal and fails here.
            Assert.True(presses < opened.Count, $"{presses} presses did not pass {opened.Count} windows.");
            var current = opened[^1];
            if (current is PowerPointsWindow points)
            {
                var bar = points.SceneObject.Find("Canvas/SliderPanel/Bar")!;
                var final = bar.GetComponent<PowerPointsPanelCountingVisualizer>()!.CurrentConfiguration!;
                // No frames are stepped for the count to run, so the label must already show the
                // final points and requirement.
                Assert.Equal($"{final.UnlockedVraskerData.PowerPoints}/{final.NextUpgradeStepPowerPointsRequired}", bar.Find("Count")!.GetComponent<TextLabel>()!.Text);
                Assert.All(points.SceneObject.GetComponentsInChildren<Animator>(), animator => Assert.NotEqual("Shaking", animator.CurrentState.Name));
            }

            if (current is VraskerUnlockWindow)
            {
                var rays = current.SceneObject.Find("Canvas/Effects/Rays")!.GetComponent<RectTransform>()!;
                var angles = rays.LocalEulerAngles;
                // Half a minute is not needed to see a turn: 30 steps with unchanged angles show
                // that the rays stand still.
                run.Host.Step(30);
                Assert.Equal(angles, rays.LocalEulerAngles);
            }

            if (current is ResultsWindow)
            {
                // Full alpha and scale are required of each result panel at once, so none may
                // still be waiting for its reveal.
                Assert.All(current.SceneObject.GetComponentsInChildren<ItemResultPanelBase>(),
                    panel => Assert.Equal((1f, Vector3.One), (panel.GetComponent<CanvasGroup>()!.Alpha, panel.GetComponent<RectTransform>()!.LocalScale)));
            }

            // The parity is read before the increment, so the first press is Space, the second
            // Enter, and both keys are shown to work as a step.
            run.Key(presses++ % 2 == 0 ? Key.Space : Key.Enter);
        }

        Assert.Equal(opened.Count, presses);
        Assert.Equal(typeof(ResultsWindow), opened[^1].GetType());
        Assert.Contains(opened, window => window is VraskerUnlockWindow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChromaticUnlockStreamsItsStarsUnlessMotionIsReduced(bool reduced)
    {
        using var run = new MenuRun();
        run.Welcome();
        run.Get<PresentationReducedMotion>(PresentationDriver.Layer)._settings.ReducedMotion = reduced;
        var window = run.Get<VraskerUnlockWindow>(PresentationDriver.Windows + "/VraskerUnlockWindow");

        // Opened outside the chain, so no box or seed is needed to reach this Vrasker.
        window.Open(run.Assets.Catalog.GetData("PrismName"));
        run.Host.StepSeconds(0.5f);

        var stars = window.SceneObject.Find("Canvas/Effects/Stars")!;
        // Hidden, the emitter shows none of its stars and emits no more.
        Assert.Equal(!reduced, stars.ActiveInHierarchy);
        var emitter = stars.GetComponent<LegendaryStarsParticleSystem>()!;
        var emitted = emitter.EmittedCount;
        // Compares the emitted total across another half second: it must grow with full motion and
        // stay the same when reduced, whatever was emitted before.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(!reduced, emitter.EmittedCount > emitted);
    }
}
