using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.Presentation;

/// <summary>
/// A box presentation allocates nothing in any frame after the press, the first one as well as later ones: the box
/// pulsing, the stars, the count-ups and flying points, the summary's reveal, and the frames in which a window opens
/// or closes or passes to its next step. The windows are readied when the scene starts, and later presentations start
/// again the routines, tweens and sequences made then.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PresentationSteadyStateTests
{
    // Seeds whose openings show a new Vrasker, points, coins and gems.
    [Theory]
    [InlineData("FreeBoxButton", 1)]
    [InlineData("GemsBoxButton", 9)]
    public void TheFirstAndSecondPresentationsAllocateNothingInAnyFrame(string buttonName, int seed)
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        using var run = new MenuRun();
        run.Welcome();
        var button = run.Get<Button>("Canvas/Menu/BoxButtons/" + buttonName);
        var guard = run.Get<PresentationInputGuard>(PresentationDriver.Layer);
        var windows = run.Scene.FindComponents<Window>().Where(w => w.SceneObject.Path.StartsWith(PresentationDriver.Windows + "/", StringComparison.Ordinal)).ToArray();
        var skippers = run.Scene.FindComponents<Cratelore.Global.SkippingSystem.Skipper>().ToArray();
        var steps = new Cratelore.Global.SkippingSystem.ISkippable?[skippers.Length];
        var changes = 0;
        Action changed = () => changes++;
        foreach (var window in windows)
        {
            window.OnOpened += changed;
            window.OnClosed += changed;
        }

        // The opening builds its results in the frame of the press, which is left out.
        var allocating = new List<string>();
        foreach (var presentation in new[] { "first", "second" })
        {
            Open(run, button);
            changes = 0;
            var frames = 0;
            var changeFrames = 0;
            for (var taps = 0; guard.IsPresenting; taps++)
            {
                Assert.True(taps < 80, "The presentation is still running after 80 taps.");
                for (var frame = 0; frame < 30 && guard.IsPresenting; frame++, frames++)
                {
                    if (frame == 0) run.Host.Input.PressPointer(PresentationDriver.Middle);
                    if (frame == 1) run.Host.Input.ReleasePointer(PresentationDriver.Middle);
                    var changesBefore = changes;
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    run.Host.Step();
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                    var windowChanged = changes != changesBefore | StepsChanged(skippers, steps);
                    if (windowChanged) changeFrames++;
                    if (allocated > 0)
                    {
                        var when = windowChanged ? "a window opened, closed or changed step" : "the windows played";
                        allocating.Add($"{allocated} B in the {presentation} presentation, frame {frame} after tap {taps}, as {when} " +
                                       $"({string.Join(", ", windows.Where(w => w.SceneObject.ActiveSelf).Select(w => w.Name))})");
                    }
                }
            }

            Assert.True(frames > 120, $"The {presentation} presentation lasted only {frames} frames.");
            // The entry, an unlock, points, coins, gems and the summary each open and close, and most change step as well.
            Assert.True(changeFrames >= 11, $"Only {changeFrames} frames of the {presentation} presentation opened, closed or changed a window.");
            run.Settle();
        }

        Assert.True(allocating.Count == 0, string.Join("\n", allocating));
    }

    private static bool StepsChanged(Cratelore.Global.SkippingSystem.Skipper[] skippers, Cratelore.Global.SkippingSystem.ISkippable?[] steps)
    {
        var changed = false;
        for (var i = 0; i < skippers.Length; i++)
        {
            changed |= !ReferenceEquals(skippers[i].CurrentSkippable, steps[i]);
            steps[i] = skippers[i].CurrentSkippable;
        }

        return changed;
    }

    /// <summary>Presses the box button with what its box costs on hand, and runs the frame of the press.</summary>
    private static void Open(MenuRun run, Button button)
    {
        run.Player.Gems = Math.Max(run.Player.Gems, run.Assets.GemsBox.Price);
        run.Player.Coins = Math.Max(run.Player.Coins, run.Assets.CoinsBox.Price);
        Assert.True(button.Press());
        run.Host.Step();
    }
}
