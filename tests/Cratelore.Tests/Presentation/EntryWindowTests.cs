/*
 * Follows the first box of a run through its window: it drops in, pulses, shows the tap hint and
 * opens on a tap. The one test moves time on between taps and checks the animator state, the
 * hint's alpha and whether WindowsCloser still lists the window.
 */
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Engine.Animation;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

/// <summary>The box window that opens every presentation, in the real scene.</summary>
public sealed class EntryWindowTests
{
    private const string Entry = PresentationDriver.Windows + "/EntryWindow";

    [Fact]
    public void TheFirstBoxWaitsForItsLandingThenPulsesUntilOneTapOpensItAndTheHintShowsAfterItsDelay()
    {
        using var run = new MenuRun();
        run.Welcome();
        var config = run.Assets.Load<BoxPresentationConfig>("BoxPresentationConfig");
        var closer = run.Get<WindowsCloser>("Canvas/Windows");
        var window = run.Get<EntryWindow>(Entry);
        var animator = run.Get<Animator>(Entry);
        var hint = run.Get<CanvasGroup>(Entry + "/TapHint");

        run.Press("Canvas/Menu/BoxButtons/FreeBoxButton");
        // After 0.3 s the box has not landed yet, so this tap must leave the window open.
        run.Host.StepSeconds(0.3f);
        run.Host.Tap(PresentationDriver.Middle);
        Assert.Contains(window, closer.OpenedWindows);
        Assert.Equal(0, hint.Alpha);

        // The period and the hint delay come from the config, so the test follows the authored
        // times.
        run.Host.StepSeconds(config.AttentionAttractionPeriod + 0.45f);
        Assert.Equal("Pulsing", animator.CurrentState.Name);
        run.Host.StepSeconds(config.TapHintDisplayDelay);
        Assert.Equal(1, hint.Alpha);

        run.Host.Tap(PresentationDriver.Middle);
        Assert.DoesNotContain(window, closer.OpenedWindows);
        Assert.Equal("Opening", animator.CurrentState.Name);
        // The window has already left the opened list but stays active while the opening plays,
        // and another tap must not end that early.
        run.Host.Tap(PresentationDriver.Middle);
        Assert.True(window.SceneObject.ActiveSelf, "A second tap cut the box's opening short.");
        run.Host.StepSeconds(0.6f);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(run.IsPresenting());
    }
}
