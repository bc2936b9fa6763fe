/*
 * Plays the power-points window against the clock and checks its texts, its active objects and its
 * point pool at chosen moments. Open puts the Vrasker at level 6 with the mined points already
 * added, opens the window and steps one frame; the tests then step seconds or tap. Unless it is
 * tapped, the window shows its slider, waits, counts up and then stands final until a tap closes
 * it. The step lengths are sums of the timing constants with small margins, so a change to the
 * window's timing has to be matched in them.
 */
using Cratelore.Boxes.UI;
using Cratelore.Composition;
using Cratelore.Localization;
using Engine.Animation;

namespace Cratelore.Tests.BoxesUI;

/// <summary>
/// The power-points window over the test table, where level 6 needs 80 points and level 7 needs 130:
/// the upgrade line, the count-up, and what a tap does at each moment of it.
/// </summary>
public sealed class PowerPointsWindowTests
{
    private const int Mined = 10;
    /// <summary>
    /// Seconds from opening until the slider panel shows. The delay follows it and then the
    /// counting, so an untouched count-up runs from about 1.3 to 2.3 seconds after opening.
    /// </summary>
    private const float SliderShown = 0.7f;
    private const float Delay = 0.6f;
    private const float Counting = 1.0f;

    /// <summary>
    /// Level 7 needs 130 and 10 points are added: 125 becomes 135 and crosses it, 130 had reached
    /// it before, and 110 becomes 120 and falls short, so no line shows.
    /// </summary>
    [Theory]
    [InlineData(125, PowerPointsWindowBuilder.NewlyUpgradableKey)]
    [InlineData(130, PowerPointsWindowBuilder.PreviouslyUpgradableKey)]
    [InlineData(110, null)]
    public void TheUpgradeLineSaysWhetherThesePointsMadeTheVraskerUpgradable(int before, string? key)
    {
        using var run = new PresentationRun();
        var window = Open(run, before);
        run.Host.StepSeconds(SliderShown + 0.1f);

        Assert.Equal(key != null, run.Active(window, "Canvas/SliderPanel/UpgradeLine"));
        if (key != null) Assert.Equal(key, run.Get<LocalizableText>(window, "Canvas/SliderPanel/UpgradeLine").Fragments[0].Content);
    }

    [Fact]
    public void TheCountUpShowsTheOldPointsForTheDelayThenEndsFinalAndTheNextTapCloses()
    {
        using var run = new PresentationRun();
        var window = Open(run, 125);
        var countUp = run.Get<PowerPointsPanelCountingVisualizer>(window, "Canvas/SliderPanel/Bar");
        var completed = 0;
        countUp.OnVisualizationCompleted += () => completed++;

        // Just under 1.3 seconds, even with the frame Open has stepped, so the old total must
        // still be showing.
        run.Host.StepSeconds(SliderShown + Delay - 0.05f);
        Assert.Equal(("125/130", false), (run.Text(window, Count), run.Active(window, Veil)));
        // Now about 0.15 seconds into the counting, when the panel shakes.
        run.Host.StepSeconds(0.2f);
        Assert.True(Shaking(run, window));
        run.Host.StepSeconds(Counting);

        // The completion event must have come once, not again for later frames of the finished
        // count.
        Assert.Equal(("135/130", true, false, 1), (run.Text(window, Count), run.Active(window, Veil), Shaking(run, window), completed));
        AssertClosesOnOneTap(run, window);
    }

    [Fact]
    public void ATapDuringTheCountUpShowsTheFinalPointsAtOnceAndLandsEveryPoint()
    {
        using var run = new PresentationRun();
        var window = Open(run, 125);
        var burst = run.Get<PowerPointsCountingVisualizer>(window, "Canvas/Points");
        var pool = burst.PointsPool!;
        run.Host.StepSeconds(SliderShown + 0.2f);
        // Some points are out of the pool, so the tap below really interrupts a burst in flight.
        Assert.True(pool.AvailableComponentsCount < pool.Size);

        // Pressed without a release, to show that the press alone finishes the count-up.
        run.Host.Input.PressPointer(new System.Numerics.Vector2(270, 480));
        run.Host.Step();

        Assert.Equal(("135/130", true), (run.Text(window, Count), run.Active(window, Veil)));
        Assert.Equal((false, false), (Shaking(run, window), run.Active(window, "Canvas/SliderPanel/Bar/Handle Area/Handle")));
        Assert.Equal(pool.Size, pool.AvailableComponentsCount);
        // The release belongs to the same tap and must not close the window; if it did, the helper
        // below would count no closing.
        run.Host.Input.ReleasePointer(new System.Numerics.Vector2(270, 480));
        run.Host.Step();
        AssertClosesOnOneTap(run, window);
    }

    [Fact]
    public void ABurstStartedOverAnotherTakesBackTheFirstOnesPoints()
    {
        using var run = new PresentationRun();
        var window = Open(run, 125);
        var burst = run.Get<PowerPointsCountingVisualizer>(window, "Canvas/Points");
        run.Host.StepSeconds(SliderShown + 0.2f);

        // The first burst is still running here. The new one can have the whole pool out at once,
        // as the next line checks, just because the first one's points were taken back beforehand.
        burst.Visualize();
        Assert.Equal(0, burst.PointsPool!.AvailableComponentsCount);
        run.Host.StepSeconds(2);

        Assert.Equal((burst.PointsPool.Size, false), (burst.PointsPool.AvailableComponentsCount, burst.IsVisualizing));
    }

    [Fact]
    public void ATapBeforeTheSliderShowsCompletesThePerformanceAndItNeverCountsAgain()
    {
        using var run = new PresentationRun();
        var window = Open(run, 125);
        // The slider panel would appear at 0.7 seconds, so this tap lands before any part of the
        // count-up has begun.
        run.Host.StepSeconds(0.3f);

        run.Tap();
        Assert.Equal(("135/130", true), (run.Text(window, Count), run.Active(window, "Canvas/SliderPanel")));
        // Runs past the moments at which the slider, the delay and the counting would have come,
        // to catch a start that was still pending when the tap skipped ahead.
        run.Host.StepSeconds(SliderShown + Delay + Counting);

        Assert.Equal("135/130", run.Text(window, Count));
        Assert.False(run.Get<PowerPointsPanelCountingVisualizer>(window, "Canvas/SliderPanel/Bar").IsVisualizing);
        AssertClosesOnOneTap(run, window);
    }

    [Fact]
    public void ATapDuringOneVraskersCountUpLeavesTheNextVraskersWindowItsWholePerformance()
    {
        using var run = new PresentationRun();
        var window = Open(run, 125);
        run.Host.StepSeconds(SliderShown + Delay + 0.2f);
        run.Tap();
        AssertClosesOnOneTap(run, window);

        var quenna = run.Player.GetUnlockedVrasker("QuennaName");
        quenna.PowerPoints += Mined;
        // Opened directly, as the Open helper would set the points back. The total is now 145, so
        // the count must run from 135.
        window.Open(run.Entry("QuennaName"), Mined);
        run.Host.StepSeconds(0.3f);
        Assert.False(run.Active(window, "Canvas/SliderPanel"));
        // About 1.2 seconds after reopening, still inside the delay. A skip left over from the
        // first window's tap would already show 145.
        run.Host.StepSeconds(SliderShown + Delay - 0.4f);
        Assert.Equal("135/130", run.Text(window, Count));
        run.Host.StepSeconds(Counting + 0.2f);
        Assert.Equal("145/130", run.Text(window, Count));
    }

    private const string Count = "Canvas/SliderPanel/Bar/Count";
    private const string Veil = "Canvas/SliderPanel/Bar/Veil";

    private static PowerPointsWindow Open(PresentationRun run, int before)
    {
        var vrasker = run.Player.GetUnlockedVrasker("QuennaName");
        vrasker.PowerLevel = 6;
        // The window expects a record that already holds the mined points, and shows the
        // difference as the old total.
        vrasker.PowerPoints = before + Mined;
        var window = run.Windows.Points;
        window.Open(run.Entry("QuennaName"), Mined);
        run.Host.Step();
        return window;
    }

    private static bool Shaking(PresentationRun run, PowerPointsWindow window) =>
        run.Get<Animator>(window, "Canvas/SliderPanel").GetBool(PowerPointsPanelCountingVisualizer.ShakeBool);

    /// <summary>
    /// Subscribes at the time of the call, so earlier closings do not count, and requires that one
    /// tap raises the event exactly once and switches the window off.
    /// </summary>
    private static void AssertClosesOnOneTap(PresentationRun run, PowerPointsWindow window)
    {
        var closed = 0;
        window.OnClosed += () => closed++;
        run.Tap();
        Assert.Equal((1, false), (closed, window.SceneObject.ActiveSelf));
    }
}
