/*
 * Plays named clip sequences on a TweenAnimation and checks the values that reach a Gauge frame by
 * frame. xUnit builds a new instance for each test, so the scene, the tween runner and the panel
 * are fresh, and the runner is disposed afterwards. A typical test builds clips with Clip, hands
 * them to Animation, starts the scene, calls Play and moves time on with Step, whose frames last
 * 0.1 s by default. Expected numbers follow from linear tweening towards 1.
 */
using Cratelore.Global.Tweens;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Cratelore.Tests.UI;

public sealed class TweenAnimationTests : IDisposable
{
    private readonly Scene _scene = new();
    private readonly IDisposable _runner;
    private readonly SceneObject _panel;

    public TweenAnimationTests()
    {
        _runner = TweenRunner.Use(_scene);
        _panel = _scene.CreateObject("Panel");
    }

    public void Dispose() => _runner.Dispose();

    private static T Clip<T>(float duration, int loops = 1, bool reset = false) where T : TweenClip<Gauge>, new()
    {
        var clip = new T();
        clip._tweenDuration = duration;
        clip._loops = loops;
        clip._isResettableToStartValue = reset;
        return clip;
    }

    /// <summary>
    /// Adds a Gauge and a TweenAnimation to the one panel, so a test calls it once, before the
    /// scene starts.
    /// </summary>
    private (TweenAnimation Animation, Gauge Gauge) Animation(params TweenClipsSequence[] sequences)
    {
        var gauge = _panel.AddComponent<Gauge>();
        var animation = _panel.AddComponent<TweenAnimation>();
        animation._clips = sequences;
        return (animation, gauge);
    }

    private void Step(int frames, float delta = 0.1f)
    {
        for (var i = 0; i < frames; i++) _scene.Step(delta);
    }

    [Fact]
    public void ClipsOfASequenceStartTogetherAndItLastsAsLongAsTheLongest()
    {
        var fade = Clip<GaugeAlphaTween>(0.2f);
        var grow = Clip<GaugeScaleTween>(0.5f);
        var (animation, gauge) = Animation(new TweenClipsSequence("Reveal", fade, grow));
        _scene.Start();

        var tween = animation.Play("Reveal");
        Assert.Equal(0.5f, tween.Duration, 4);
        // At 0.1 s the fade is at 0.1 / 0.2 = 0.5 and the growth at 0.1 / 0.5 = 0.2, which holds
        // only if both began together. The fade ends after two frames, yet the sequence stays
        // incomplete until the fifth.
        Step(1);
        Assert.Equal(0.5f, gauge.Alpha, 3);
        Assert.Equal(0.2f, gauge.Scale, 3);
        Step(1);
        Assert.Equal(1f, gauge.Alpha, 3);
        Assert.False(tween.IsComplete);
        Step(3);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, gauge.Scale, 3);
    }

    /// <summary>
    /// With the reset, Play itself puts Alpha at 0 before a frame has passed, and half the duration
    /// gives 0.5. Without it the tween starts from the current 0.6 and covers half the remaining
    /// 0.4, giving 0.8.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 0.6f, 0.8f)]
    public void ResettableClipJumpsToItsStartWhenPlayedOthersTweenFromWhereTheyAre(bool reset, float atPlay, float afterHalf)
    {
        var fade = Clip<GaugeAlphaTween>(0.2f, reset: reset);
        var (animation, gauge) = Animation(new TweenClipsSequence("Fade", fade));
        _scene.Start();
        gauge.Alpha = 0.6f;

        animation.Play("Fade");
        Assert.Equal(atPlay, gauge.Alpha, 3);
        Step(1);
        Assert.Equal(afterHalf, gauge.Alpha, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndedSequenceIsStartedAgainAndPlaysAsTheFirstTimeWithItsResetsAndANewStartValue(bool prepared)
    {
        var fade = Clip<GaugeAlphaTween>(0.2f, reset: true);
        var grow = Clip<GaugeScaleTween>(0.4f);
        var (animation, gauge) = Animation(new TweenClipsSequence("Reveal", fade, grow));
        _scene.Start();
        (gauge.Alpha, gauge.Scale) = (0.7f, 0.5f);
        if (prepared) animation.Prepare("Reveal");
        // Preparing makes the sequence and touches no value.
        Step(1);
        Assert.Equal((0.7f, 0.5f), (gauge.Alpha, gauge.Scale));

        var seen = new List<(float, float)>();
        var played = new List<Tween>();
        for (var play = 0; play < 2; play++)
        {
            // The scale clip does not reset, so it starts from the value found at Play; without
            // this line the second run would begin at 1, where the first one ended.
            gauge.Scale = 0.5f;
            played.Add(animation.Play("Reveal"));
            // Five frames outlast the 0.4 s sequence by one, so it has ended before the next Play
            // and the same tween can be reused.
            for (var frame = 0; frame < 5; frame++)
            {
                Step(1);
                seen.Add((MathF.Round(gauge.Alpha, 4), MathF.Round(gauge.Scale, 4)));
            }
        }

        Assert.Same(played[0], played[1]);
        Assert.Equal(seen.Take(5), seen.Skip(5));
        // After one frame Alpha has gone from its reset value 0 to 0.1 / 0.2 = 0.5, and Scale from
        // 0.5 by a quarter of the remaining 0.5 to 0.625.
        Assert.Equal((0.5f, 0.625f), seen[0]);
    }

    [Fact]
    public void APlayWhileTheLastStillPlaysOrSitsInAnotherSequenceMakesANewSequence()
    {
        var grow = Clip<GaugeScaleTween>(0.4f);
        var (animation, _) = Animation(new TweenClipsSequence("Grow", grow));
        _scene.Start();

        var first = animation.Play("Grow");
        Step(1);
        // The first play is one frame into its four, so a second sequence is made and the first is
        // left running.
        var second = animation.Play("Grow");
        Assert.NotSame(first, second);
        Assert.True(first.IsActive);

        second.Complete();
        var inOuter = animation.Play("Grow");
        Assert.Same(second, inOuter);
        // Appending hands the tween to an outer sequence, which is then killed. The next Play must
        // make a new tween, although the same one was reusable a moment ago.
        Tweening.Sequence().Append(inOuter).Kill();
        Assert.NotSame(inOuter, animation.Play("Grow"));
    }

    [Fact]
    public void LoopsRepeatTheClipAndMinusOneRepeatsUntilKilled()
    {
        var twice = Clip<GaugeScaleTween>(0.5f, loops: 2);
        var forever = Clip<GaugeAlphaTween>(0.5f, loops: -1, reset: true);
        var (animation, gauge) = Animation(new TweenClipsSequence("Twice", twice), new TweenClipsSequence("Forever", forever));
        _scene.Start();

        var first = animation.Play("Twice");
        // Seven frames are 0.7 s: one full loop of 0.5 s and 0.2 s of the second, so Scale is at
        // 0.2 / 0.5 = 0.4. Three more reach the end of the second loop.
        Step(7);
        Assert.Equal(0.4f, gauge.Scale, 3);
        Step(3);
        Assert.True(first.IsComplete);

        var endless = animation.Play("Forever");
        // 5.2 s is ten loops and 0.2 s, again 0.4. Kill then leaves the value where it is, without
        // a jump to the end.
        Step(52);
        Assert.Equal(0.4f, gauge.Alpha, 3);
        Assert.True(endless.IsPlaying);
        endless.Kill();
        Step(1);
        Assert.Equal(0.4f, gauge.Alpha, 3);
    }

    [Fact]
    public void ClipsOfOneKindShareTheComponentOfTheObject()
    {
        var (animation, gauge) = Animation(
            new TweenClipsSequence("A", Clip<GaugeAlphaTween>(0.1f), Clip<GaugeScaleTween>(0.1f)),
            new TweenClipsSequence("B", Clip<GaugeScaleTween>(0.1f)));
        _scene.Start();

        Assert.Same(gauge, animation.GetTweeningComponent(typeof(Gauge)));
        Assert.Equal(new[] { typeof(Gauge) }, animation._clips[0].RequiredTweeningComponents);
    }

    [Fact]
    public void ValidationClearsRepeatsAndNonClipsAndAddsTheMissingComponent()
    {
        var fade = Clip<GaugeAlphaTween>(0.2f);
        var sequence = new TweenClipsSequence("S", fade, new PlainNote(), fade, Clip<GaugeScaleTween>(0.1f));
        // The Animation helper is avoided here because it would add the Gauge that validation has
        // to add itself.
        var animation = _panel.AddComponent<TweenAnimation>();
        animation._clips = new[] { sequence };
        using var capture = Log.Capture(out var log);

        animation.Validate();

        // Rejected entries become null in place, so the other clips keep their index: the note at
        // 1 and the second use of fade at 2 are cleared, and the scale clip stays at 3.
        Assert.Same(fade, sequence._clipObjects[0]);
        Assert.Null(sequence._clipObjects[1]);
        Assert.Null(sequence._clipObjects[2]);
        Assert.NotNull(sequence._clipObjects[3]);
        Assert.NotNull(_panel.GetComponent<Gauge>());
        // The order is part of the check: the added component comes first, then the repeat, then
        // the non-clip, though the non-clip precedes the repeat in the array.
        Assert.Equal(new[]
        {
            "You've added Cratelore.Global.Tweens.TweenClip<Cratelore.Tests.UI.Gauge> to Cratelore.Global.Tweens.TweenAnimation " +
            "that requires Cratelore.Tests.UI.Gauge to be added to the [Panel]." +
            "So, Cratelore.Tests.UI.Gauge was automatically addded to the [Panel]",
            "You can add only one instance of the same clip to the sequence",
            "You are trying to assign instance of Engine.Assets.DataAsset which doesn't implement Cratelore.Global.Tweens.ITweenClip",
        }, log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void SequencesStoredUnderTheOldFieldNameAreRead()
    {
        using var capture = Log.Capture(out var log);
        var holder = TestAssets.Assets.Load<TweenSequencesHolder>("OldSequences");

        Assert.Equal(new[] { "FadeIn", "Grow" }, holder._clips[0]._clipObjects.Select(c => c!.Name));
        Assert.Equal(new[] { "FadeIn" }, holder._clips[1]._clipObjects.Select(c => c!.Name));
        Assert.Equal(-1, ((GaugeScaleTween)holder._clips[0]._clipObjects[1]!)._loops);

        var (animation, gauge) = Animation(holder._clips);
        _scene.Start();
        animation.Play("Reveal");
        Step(2);
        Assert.Equal(1f, gauge.Alpha, 3);
        Assert.Equal(0.8f, gauge.Scale, 3);
    }

    [Fact]
    public void PlayingAnUnknownNameLogsAndReturnsAnEmptySequence()
    {
        var (animation, _) = Animation(new TweenClipsSequence("Known", Clip<GaugeAlphaTween>(0.1f)));
        _scene.Start();
        // Capture begins after the start, so the single error counted comes from Play.
        using var capture = Log.Capture(out var log);
        var tween = animation.Play("Unknown");
        Assert.Equal(0f, tween.Duration);
        Assert.Single(log.Messages(LogLevel.Error));
    }
}
