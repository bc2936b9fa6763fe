/*
 * Checks the numbers TextCounter writes to its label while counting, with and without a format, a
 * second number, a delay or an interruption. Each test starts a count and advances the scene in
 * steps of 0.1; with a counting time of 2, twenty steps make a whole count. CountOnUpdate starts a
 * count from inside a frame instead of between frames.
 */
using Cratelore.Global.UI.Effects;
using Engine.Core;
using Engine.UI;

namespace Cratelore.Tests.UI;

public class TextCounterTests
{
    private readonly Scene _scene = new();
    private readonly TextCounter _counter;
    private readonly TextLabel _label;

    public TextCounterTests()
    {
        var canvas = UIFactory.CreateCanvas(_scene, "Canvas");
        _label = UIFactory.CreateText(canvas.SceneObject, "Coins", "", 40);
        _counter = _label.SceneObject.AddComponent<TextCounter>();
        _counter._counterText = _label;
        _counter._countingTime = 2;
        _scene.Start();
        _scene.Step(0.1f);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _scene.Step(0.1f);
    }

    [Fact]
    public void CountsFromStartToTargetAndCompletingShowsTheTargetAtOnce()
    {
        // One step is a twentieth of the count, so 100 / 20 = 5 after the first and 50 after ten.
        _counter.Count(0, 100);
        Step(1);
        Assert.Equal("5", _label.Text);
        Step(9);
        Assert.Equal("50", _label.Text);

        _counter.CompleteCounting();
        Assert.Equal("100", _label.Text);
        Assert.False(_counter.IsCounting);
        // Further steps show that the stopped count no longer writes over the target.
        Step(3);
        Assert.Equal("100", _label.Text);
    }

    [Fact]
    public void CountStartedWithinAFrameShowsItsStartNumberThatFrame()
    {
        var starter = _label.SceneObject.AddComponent<CountOnUpdate>();
        starter.Counter = _counter;
        Step(1);
        Assert.Equal("0", _label.Text);
        // The frame that started the count showed 0 without advancing it, so the full twenty steps
        // are still needed.
        Step(20);
        Assert.Equal("100", _label.Text);
    }

    [Fact]
    public void FormatAppliesToEveryNumberAndALaterCountWithoutOneShowsPlainNumbers()
    {
        _counter.Count(0, 10, "+{0}");
        Step(4);
        Assert.Equal("+2", _label.Text);

        // Without a format the earlier "+{0}" must not linger: the end reads "8", not "+8".
        _counter.Count(3, 8);
        Step(20);
        Assert.Equal("8", _label.Text);
    }

    [Fact]
    public void ASecondNumberIsWrittenWithTheCountAndAPlainCountLaterDropsIt()
    {
        _counter.CountWith(0, 10, "{0}/{1}", 120);
        Step(4);
        Assert.Equal("2/120", _label.Text);

        // The second number is not counted: 1610 replaces 120 as given, while the first runs from
        // 2 to 30.
        _counter.CountWith(2, 30, "{0}/{1}", 1610);
        Step(20);
        Assert.Equal("30/1610", _label.Text);

        _counter.Count(30, 31, "{0}");
        Step(20);
        Assert.Equal("31", _label.Text);
    }

    [Fact]
    public void NewCountStopsTheRunningOneWhereItStands()
    {
        _counter.Count(0, 100);
        Step(10);
        // The old count stops at once, but 500 is not shown during the delay, so the label stays
        // at 50. The 30 steps that follow cover 1 of delay and 2 of counting.
        _counter.Count(500, 600, null, delay: 1);
        Step(5);
        Assert.Equal("50", _label.Text);
        Step(25);
        Assert.Equal("600", _label.Text);
    }

    private sealed class CountOnUpdate : Component
    {
        public TextCounter? Counter { get; set; }

        protected override void Update()
        {
            Counter?.Count(0, 100);
            // Cleared after the first use; otherwise each Update would restart the count from 0
            // and it would never reach 100.
            Counter = null;
        }
    }
}
