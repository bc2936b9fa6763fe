/*
 * Records the clips played during one free box opening and compares them with a list built from
 * the windows that opened. Window events give the order of the arrival sounds, and unlock events
 * give the rarity in each fanfare's name. Count ticks are left out of that comparison and checked
 * separately, because their number depends on the points counted.
 */
using Cratelore.Boxes.UI;
using Cratelore.Global.UI;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Engine.Audio;
using Engine.Randomness;

namespace Cratelore.Tests.Presentation;

public sealed class PresentationSoundTests
{
    [Fact]
    public void AnOpeningIsHeardFromTheBoxLandingToTheSummaryWithEachNewVraskersFanfareAndTicksWhileThePointsCount()
    {
        var device = new RecordingAudioDevice();
        using var output = AudioOutput.Use(device);
        using var random = GlobalRandom.Use(new XorShiftRandom(16));
        using var run = new MenuRun();
        run.Welcome();
        var windows = run.Scene.FindComponents<Window>(includeInactive: true)
            .Where(window => window.SceneObject.Path.StartsWith(PresentationDriver.Windows + "/", StringComparison.Ordinal)).ToList();
        var opened = new List<string>();
        foreach (var window in windows) window.OnOpened += () => opened.Add(window.Name);
        var unlocked = new Queue<Cratelore.Vraskers.GeneralVraskerData>();
        run.Player.OnVraskerUnlocked += unlocked.Enqueue;
        // Drops the clips played so far, such as those from closing the welcome window, so the
        // list starts with the box.
        device.Played.Clear();

        run.Press("Canvas/Menu/BoxButtons/FreeBoxButton");
        // Every step is left to finish by itself before the tap, so each count is heard to its end.
        for (var taps = 0; run.IsPresenting(); taps++)
        {
            Assert.True(taps < 40, "The presentation did not end.");
            run.Host.StepSeconds(2.5f);
            run.Host.Tap(PresentationDriver.Middle);
        }

        // Without a power-points window the tick loop at the end would check nothing and still
        // pass.
        Assert.Contains("PowerPointsWindow", opened);
        var heard = device.Played.Where(clip => clip != "ButtonPress").ToList();
        var expected = new List<string> { "BoxDrop", "BoxBurst" };
        // The first window is the box's own, already covered by its drop and burst.
        foreach (var window in opened.Skip(1))
        {
            expected.Add("ResultWindow");
            // Takes rarities in unlock order, so the unlock windows must appear in that order too.
            if (window == "VraskerUnlockWindow") expected.Add("Unlock." + unlocked.Dequeue().Rarity);
        }

        Assert.Empty(unlocked);
        Assert.Equal(expected, heard.Where(clip => clip != "CountTick"));
        // Between a power-points window's arrival and the next window the count ticks, a few times a second at most.
        for (var i = 0; i < heard.Count; i++)
        {
            // The number of arrivals before this one, plus 1 for the box's window, gives the
            // window's index: the first arrival has none before it and belongs to opened[1].
            if (heard[i] != "ResultWindow" || opened[1 + heard.Take(i).Count(clip => clip == "ResultWindow")] != "PowerPointsWindow") continue;
            var ticks = heard.Skip(i + 1).TakeWhile(clip => clip == "CountTick").Count();
            Assert.InRange(ticks, 2, 20);
        }
    }
}
