/*
 * Checks how SmoothSlider moves its value over time: wrapping in one-way mode, straight in
 * Arbitrary mode, delayed, interrupted or completed early. The constructor leaves each test a
 * started slider at 0.8 with a fill duration of 1, so ten steps of 0.1 make a full glide. _seen
 * collects the values announced through OnValueChanged.
 */
using Cratelore.Global.UI;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Tests.UI;

public class SmoothSliderTests
{
    private readonly Scene _scene = new();
    private readonly SmoothSlider _slider;
    private readonly List<float> _seen = new();

    public SmoothSliderTests()
    {
        var canvas = UIFactory.CreateCanvas(_scene, "Canvas");
        _slider = UIFactory.CreateRect(canvas.SceneObject, "Slider").SceneObject.AddComponent<SmoothSlider>();
        _slider._fillDuration = 1;
        _scene.Start();
        _slider.SetValueImmediately(0.8f);
        // Added after the initial 0.8 is set, so _seen holds only changes made by the test itself.
        _slider.OnValueChanged.AddListener(_seen.Add);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _scene.Step(0.1f);
    }

    [Fact]
    public void OneWayGlidesUpToTheMaximumThenWrapsAroundToTheLowerValue()
    {
        // Going down wraps: 0.8 to 1 takes half the duration (0.04 a step), then 0 to 0.3 the
        // other half (0.06 a step).
        _slider.Value = 0.3f;
        Assert.Equal(0.8f, _slider.Value, 4);

        Step(2);
        Assert.Equal(0.88f, _slider.Value, 3);
        Step(2);
        Assert.Equal(0.96f, _slider.Value, 3);

        // At half time it reaches the maximum and jumps to the minimum in the same frame.
        Step(1);
        Assert.Equal(0f, _slider.Value, 3);
        // The maximum is announced just before the 0, so listeners see a full bar although Value
        // already reads 0 after the step.
        Assert.Equal(1f, _seen[^2], 3);
        Step(1);
        Assert.Equal(0.06f, _slider.Value, 3);
        Step(4);
        Assert.Equal(0.3f, _slider.Value, 3);
        Assert.False(_slider.IsGliding);
    }

    [Fact]
    public void ArbitraryGlidesStraightDown()
    {
        _slider._mode = SmoothSliderMode.Arbitrary;
        _slider.Value = 0.3f;
        Step(5);
        Assert.Equal(0.55f, _slider.Value, 3);
        Step(5);
        Assert.Equal(0.3f, _slider.Value, 3);
        Assert.All(_seen, v => Assert.InRange(v, 0.3f, 0.8f));
    }

    [Fact]
    public void WithoutAFillDurationValuesLandAtOnceEvenWithADelay()
    {
        _slider._fillDuration = 0;
        // No scene step follows: with a zero duration the delay of 5 is ignored too.
        _slider.SetValueDelayedly(0.2f, 5);
        Assert.Equal(0.2f, _slider.Value, 4);
    }

    [Fact]
    public void NewValueStartsFromWhereTheOldGlideStoppedAndOverTheMaximumGlidesToIt()
    {
        _slider._mode = SmoothSliderMode.Arbitrary;
        _slider.SetValueImmediately(0f);
        _slider.Value = 0.5f;
        Step(4);
        Assert.Equal(0.2f, _slider.Value, 3);

        // 7 is limited to 1, and the glide starts at 0.2, so half the duration gives 0.2 + 0.8 / 2
        // = 0.6.
        _slider.Value = 7f;
        Step(5);
        Assert.Equal(0.6f, _slider.Value, 3);
        Step(5);
        Assert.Equal(1f, _slider.Value, 3);
    }

    [Fact]
    public void DelayedGlideWaitsAndCompletingJumpsToTheEnd()
    {
        _slider.SetValueDelayedly(0.9f, 0.5f);
        // Five steps use up the delay; the next five cover half of 0.8 to 0.9.
        Step(5);
        Assert.Equal(0.8f, _slider.Value, 4);
        Step(5);
        Assert.Equal(0.85f, _slider.Value, 3);

        _slider.CompleteCounting();
        Assert.Equal(0.9f, _slider.Value, 4);
        Assert.False(_slider.IsGliding);
        // Completing again with no glide running must simply return; an exception here would fail
        // the test.
        _slider.CompleteCounting();
    }
}
