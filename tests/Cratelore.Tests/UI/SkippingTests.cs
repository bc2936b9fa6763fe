/*
 * Checks skippable steps alone, grouped in a complex skippable, and driven by touch through a
 * changer. Steps made by Step write to the shared _journal, so the tests assert order by comparing
 * one list. Input reaches the skipper only when the scene steps, so Tap presses, steps, then
 * begins a new input frame.
 */
using System.Numerics;
using Cratelore.Global.SkippingSystem;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Cratelore.Tests.UI;

public class SkippingTests
{
    internal class JournalSkippable : MonoSkippable
    {
        public List<string> Journal { get; set; } = new();

        protected override void DoSkipping() => Journal.Add($"{Name}.skip");
    }

    private sealed class JournalComplex : ComplexMonoSkippable
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnStartSkipping() => Journal.Add("start");

        protected override void OnSkippingCompleted() => Journal.Add("completed");
    }

    private readonly InputState _input = new();
    private readonly Scene _scene;
    private readonly List<string> _journal = new();

    public SkippingTests() => _scene = new Scene(_input);

    private JournalSkippable Step(string name)
    {
        var step = _scene.CreateObject(name).AddComponent<JournalSkippable>();
        step.Journal = _journal;
        // The event and DoSkipping write different entries, which lets a test see that "a.skipped"
        // comes before "a.skip".
        step.OnSkipped += () => _journal.Add($"{name}.skipped");
        return step;
    }

    private void Tap()
    {
        _input.PressPointer(new Vector2(10, 10));
        _scene.Step(1 / 60f);
        // Ends the frame of the press, so the next scene step does not take it for a new one; the
        // next Tap then counts separately.
        _input.BeginFrame();
    }

    [Fact]
    public void ComplexSkippableAnnouncesItselfThenEachPartBeforeSkippingIt()
    {
        var complex = _scene.CreateObject("Complex").AddComponent<JournalComplex>();
        complex.Journal = _journal;
        complex.OnSkipped += () => _journal.Add("complex.skipped");
        // The array order is the skipping order: "a" finishes both its entries before "b" begins,
        // and "completed" comes after both.
        complex._subSkippables = new MonoSkippable[] { Step("a"), Step("b") };
        _scene.Start();

        complex.Skip();

        Assert.Equal(new[] { "complex.skipped", "start", "a.skipped", "a.skip", "b.skipped", "b.skip", "completed" }, _journal);
    }

    [Fact]
    public void ChangerWalksTheSkipperThroughItsStepsAndRestartsWhenReactivated()
    {
        var skipper = _scene.CreateObject("Skipper").AddComponent<TouchSkipper>();
        var changerObject = _scene.CreateObject("Changer");
        var changer = changerObject.AddComponent<MonoSkippablesChanger>();
        changer._skipper = skipper;
        changer._skippables = new MonoSkippable[] { Step("one"), Step("two"), Step("three") };
        _scene.Start();
        _scene.Step(1 / 60f);

        // One tap more than there are steps: the fourth skips "three" again, since the changer
        // stays on its last step.
        for (var i = 0; i < 4; i++) Tap();
        // The filter keeps "one.skip" but drops "one.skipped", whose ending differs.
        Assert.Equal(new[] { "one.skip", "two.skip", "three.skip", "three.skip" }, _journal.Where(e => e.EndsWith(".skip")));

        changerObject.SetActive(false);
        changerObject.SetActive(true);
        // Cleared after the toggle, so the list holds just what the next tap causes, which is the
        // first step again.
        _journal.Clear();
        Tap();
        Assert.Equal(new[] { "one.skipped", "one.skip" }, _journal);
    }

    [Fact]
    public void TouchSkipperSkipsOncePerPressNotWhileHeldAndWarnsWithNothingSet()
    {
        var skipper = _scene.CreateObject("Skipper").AddComponent<TouchSkipper>();
        _scene.Start();
        using var capture = Log.Capture(out var log);
        Tap();
        Assert.Equal(new[] { "Nothing to skip!" }, log.Messages(LogLevel.Warning));

        skipper.SetSkippable(Step("held"));
        // Pressed once and never released, so five frames of holding must yield a single skip.
        _input.PressPointer(new Vector2(1, 1));
        for (var i = 0; i < 5; i++)
        {
            _scene.Step(1 / 60f);
            _input.BeginFrame();
        }

        Assert.Equal(new[] { "held.skipped", "held.skip" }, _journal);
    }
}
