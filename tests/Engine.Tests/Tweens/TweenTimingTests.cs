/*
 * Plays tweens frame by frame and checks when they write their value, when they end and which
 * callbacks run. Each test makes a TweenFixture, starts tweens through the static Tweening class,
 * steps the fixture and compares values and event lists. The fixture has to exist before the first
 * tween starts, because the tests step and count the tweens through it. A step given no time
 * advances 0.1 s, so a tween over 1 s takes ten of them. Values reached by adding up frame times
 * are compared with rounding, while start and end values are often compared exactly.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// Gives tweens a target that lives on a scene object, so that a test can destroy the object or
    /// kill by target.
    /// </summary>
    private sealed class Holder : Component
    {
        public float Value;
    }

    [Fact]
    public void FloatTweenMovesByEachFrameAndEndsExactlyOnItsLastFrame()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var events = new List<string>();
        var tween = Tweening.To(() => value, v => value = v, 10f, 1f)
            .OnComplete(() => events.Add($"complete {value}"))
            .OnKill(() => events.Add("kill"));

        // Twelve frames are two more than the tween needs: the repeated 10s show that it stays at
        // its end, and the event list that the callbacks do not run again.
        var seen = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            f.Step();
            seen.Add(MathF.Round(value, 3));
        }

        Assert.Equal(new[] { 1f, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10 }, seen);
        // The text is built inside the callback, so "complete 10" proves that the exact end value
        // was written before OnComplete ran, and that OnKill follows it.
        Assert.Equal(new[] { "complete 10", "kill" }, events);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, f.Runner.Count);
    }

    [Fact]
    public void ATweenMadeDuringAFrameShowsItsStartValueThenMovesFromTheNextFrame()
    {
        using var f = new TweenFixture();
        var shown = new List<int>();
        var holder = f.Scene.CreateObject("counter").AddComponent<Holder>();
        f.Scene.CreateObject("starter").AttachComponent(new StartsCountInUpdate(holder, shown));

        f.Step(1, 0.5f);
        // The frame that creates the tween calls the setter once with the start value, without
        // counting its own 0.5 s as progress. Otherwise the list would begin with 25.
        Assert.Equal(new[] { 0 }, shown);
        f.Step(4, 0.5f);
        Assert.Equal(new[] { 0, 25, 50, 75, 100 }, shown);
    }

    /// <summary>
    /// Starts a tween from inside a frame's Update, which the test body cannot do because it runs
    /// between frames.
    /// </summary>
    private sealed class StartsCountInUpdate : Component
    {
        private readonly Holder _holder;
        private readonly List<int> _shown;
        /// <summary>
        /// Keeps later updates from starting a second count, which would mix its values into the
        /// same list.
        /// </summary>
        private bool _done;

        public StartsCountInUpdate(Holder holder, List<int> shown)
        {
            _holder = holder;
            _shown = shown;
        }

        protected override void Update()
        {
            if (_done) return;
            _done = true;
            Tweening.To(_holder, () => 0, v => _shown.Add(v), 100, 2f);
        }
    }

    [Fact]
    public void DelayWaitsWithoutTouchingTheValueAndTheStartValueIsTakenWhenTheDelayEnds()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var tween = Tweening.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f);
        // Three frames make 0.3 s, still inside the 0.5 s delay. The tween already counts as
        // playing although it has written nothing.
        f.Step(3);
        Assert.Equal(0f, value);
        Assert.True(tween.IsPlaying);

        value = 5f; // changed during the delay: the tween starts from here
        // These two frames bring the time to 0.5 s, where the delay ends with no progress made.
        // Half a second later the value is halfway from 5 to 10, at 7.5.
        f.Step(2);
        Assert.Equal(5f, value, 3);
        f.Step(5);
        Assert.Equal(7.5f, value, 3);
        f.Step(5);
        Assert.Equal(10f, value, 3);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(-1, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Restart, 0.25f)]
    [InlineData(4, LoopType.Yoyo, 0.3f)]
    public void AFrameInsideALoopShowsWhatTheGeneralPathShows(int loops, LoopType type, float delay)
    {
        // An update callback sends a tween down the general path; the same tween without one takes the quick one.
        using var f = new TweenFixture();
        float quick = 0f, general = 0f;
        Tweening.To(() => quick, v => quick = v, 1f, 0.7f).SetLoops(loops, type).SetDelay(delay).SetEase(Ease.OutBack);
        Tweening.To(() => general, v => general = v, 1f, 0.7f).SetLoops(loops, type).SetDelay(delay).SetEase(Ease.OutBack).OnUpdate(() => { });
        // The uneven frame times make frames fall at varying points of the 0.7 s loops and across
        // their ends. Sixty frames cover about 8.6 s, so the two finite cases (2.35 s and 3.1 s
        // with delay) are also compared after they have ended.
        float[] deltas = [0.05f, 0.1f, 0.35f, 0.0166f, 0.2f];
        for (var i = 0; i < 60; i++)
        {
            f.Step(1, deltas[i % deltas.Length]);
            // No tolerance is given: both paths have to produce the same float in every frame.
            Assert.Equal(general, quick);
        }
    }

    /// <summary>
    /// Expected values at every half second of 1 s loops. A frame exactly on the end of a loop
    /// shows that end, so Restart gives 1 there and not 0. A Yoyo tween finishes at 0 after two
    /// loops and at 1 after three; the last entry checks that it rests there.
    /// </summary>
    public static TheoryData<int, LoopType, float[]> LoopCases => new()
    {
        { 2, LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f, 1f } },
        { 2, LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0f } },
        { 3, LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1f } },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopsRestartOrTurnBackAndCompleteOnceAtTheEndOfTheLast(int loops, LoopType type, float[] expected)
    {
        using var f = new TweenFixture();
        var value = 0f;
        var completions = 0;
        Tweening.To(() => value, v => value = v, 1f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            f.Step(1, 0.5f);
            seen.Add(MathF.Round(value, 3));
            // Each loop takes two frames, so the last one ends at index loops * 2 - 1: index 3 for
            // two loops, 5 for three. The count has to stay 0 before that and 1 from then on.
            Assert.Equal(i >= loops * 2 - 1 ? 1 : 0, completions);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void EndlessLoopsPlayUntilKilledAndCompleteEndsAtTheEndValue()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var events = new List<string>();
        var tween = Tweening.To(() => value, v => value = v, 1f, 1f).SetLoops(-1)
            .OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        Assert.True(double.IsPositiveInfinity(tween.FullDuration));
        // A thousand frames of 0.25 s play 250 loops, none of which may count as a completion.
        f.Step(1000, 0.25f);
        Assert.True(tween.IsPlaying);
        Assert.Empty(events);

        // An endless tween has no last loop to jump to, so Complete settles on the end value, then
        // runs both callbacks.
        tween.Complete();
        Assert.Equal(1f, value);
        Assert.Equal(new[] { "complete", "kill" }, events);
    }

    [Fact]
    public void CompleteJumpsToTheEndWithCallbacksOnceAndKillStopsWhereItStands()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f;
        var events = new List<string>();
        var completing = Tweening.To(() => a, v => a = v, 10f, 1f)
            .OnComplete(() => events.Add("a complete")).OnKill(() => events.Add("a kill"));
        var killed = Tweening.To(() => b, v => b = v, 10f, 1f)
            .OnComplete(() => events.Add("b complete")).OnKill(() => events.Add("b kill"));
        f.Step(3);

        // Both tweens stand at 3 here. Completing writes 10 and runs both callbacks, while killing
        // leaves 3 and runs only OnKill. The repeated calls, on tweens that have ended, must
        // change nothing and add no events.
        completing.Complete();
        killed.Kill();
        completing.Complete();
        killed.Kill();
        killed.Complete();
        f.Step(10);

        Assert.Equal(10f, a);
        Assert.Equal(3f, b, 3);
        Assert.Equal(new[] { "a complete", "a kill", "b kill" }, events);
    }

    [Fact]
    public void CompletingDuringTheDelayTakesTheStartValueThenShowsTheEnd()
    {
        using var f = new TweenFixture();
        var shown = new List<int>();
        var tween = Tweening.To(() => 3, v => shown.Add(v), 7, 2f).SetDelay(1f);
        f.Step(2);
        tween.Complete();
        // The setter is called once, with the end value; the start value 3 is never shown.
        Assert.Equal(new[] { 7 }, shown);
    }

    [Fact]
    public void KillingFromAKillCallbackAndStartingAgainLeavesOneRunningTween()
    {
        // The pattern of a slider glide: the kill callback forgets the handle, then a new glide starts.
        using var f = new TweenFixture();
        var value = 0f;
        Tween? running = null;
        void Glide(float to)
        {
            // Kill has to run the callback before it returns. If the callback came later, it would
            // set running to null after the new tween had been stored, and the handle would be
            // lost.
            running?.Kill();
            running = Tweening.To(() => value, v => value = v, to, 1f).OnKill(() => running = null);
        }

        Glide(1f);
        f.Step(5);
        var first = running;
        Glide(0f);
        Assert.NotNull(running);
        Assert.NotSame(first, running);
        f.Step(5);
        // The first glide stopped at 0.5, and half of the second, from 0.5 to 0, leaves 0.25. A
        // first tween still running would disturb this value.
        Assert.Equal(0.25f, value, 3);
        f.Step(5);
        Assert.Null(running);
    }

    [Fact]
    public void ATweenKilledByItsOwnUpdateCallbackDoesNotComplete()
    {
        using var f = new TweenFixture();
        var events = new List<string>();
        Tween? tween = null;
        // The duration is one frame, so the update that kills the tween is also the one that would
        // complete it. The callback can use the variable because it first runs in a step, after
        // the assignment.
        tween = Tweening.To(() => 0f, _ => { }, 1f, 0.1f)
            .OnUpdate(() => tween!.Kill())
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        f.Step(3);
        Assert.Equal(new[] { "kill" }, events);
    }

    [Fact]
    public void IntTweensRoundHalfwayValuesToEven()
    {
        using var f = new TweenFixture();
        var shown = new List<int>();
        Tweening.To(() => 0, v => shown.Add(v), 4, 1f);
        // Steps of 0.125 s are exact in binary, so the halves are true ties: 2.5 gives 2 and 3.5
        // gives 4. Rounding ties upwards would show 1 in the first frame.
        f.Step(8, 0.125f);
        // 0.5, 1.0, 1.5, ... rounded half to even.
        Assert.Equal(new[] { 0, 1, 2, 2, 2, 3, 4, 4 }, shown);
    }

    [Fact]
    public void CurveEaseAndNamedEaseShapeTheProgress()
    {
        using var f = new TweenFixture();
        float curved = 0f, quad = 0f;
        var backwards = new AnimationCurve(new Keyframe(0, 1, 0, -1), new Keyframe(2, 0, -1, 0)); // authored over 2 s of curve time
        Tweening.To(() => curved, v => curved = v, 10f, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 1));
        Tweening.To(() => quad, v => quad = v, 10f, 1f).SetEase(Ease.InQuad);
        var reversed = 0f;
        Tweening.To(() => reversed, v => reversed = v, 10f, 1f).SetEase(backwards);
        // Half the duration gives 0.5 on the linear curve and 0.5 * 0.5 = 0.25 with InQuad. The
        // backwards curve is stretched over the tween, so it is read at 1 s of its 2 s, halfway
        // between 1 and 0.
        f.Step(5);
        Assert.Equal(5f, curved, 3);
        Assert.Equal(2.5f, quad, 3);
        Assert.Equal(5f, reversed, 3);
    }

    [Fact]
    public void ScaledTweensStopWithTimeScaleZeroAndUnscaledOnesGoOn()
    {
        using var f = new TweenFixture();
        float scaled = 0f, unscaled = 0f;
        Tweening.To(() => scaled, v => scaled = v, 1f, 1f);
        Tweening.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUnscaled();
        // The scale is set after both tweens were made, so it has to be read while they play and
        // not when they start.
        f.Scene.Time.TimeScale = 0f;
        f.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
    }

    [Fact]
    public void TweensOfADestroyedTargetDieAndKillByTargetFindsOnlyThatTarget()
    {
        using var f = new TweenFixture();
        var first = f.Scene.CreateObject("first").AddComponent<Holder>();
        var second = f.Scene.CreateObject("second").AddComponent<Holder>();
        var killedFirst = 0;
        Tweening.To(first, () => first.Value, v => first.Value = v, 1f, 1f).OnKill(() => killedFirst++);
        // This tween has no target; the link alone ties its life to the scene object.
        var linkedToObject = Tweening.To(() => 0f, _ => { }, 1f, 1f).SetLink(first.SceneObject);
        Tweening.To(second, () => second.Value, v => second.Value = v, 1f, 1f);
        f.Step(2);

        first.SceneObject.Destroy(); // at the end of the next frame, after that frame's tween step
        f.Step(2);
        Assert.Equal(1, killedFirst);
        Assert.False(linkedToObject.IsActive);
        // Two frames before Destroy and the one in which it takes effect make 0.3. The fourth
        // frame adds nothing.
        Assert.Equal(0.3f, first.Value, 3);

        // Kill returns how many tweens it ended. The one left belongs to second, and complete:
        // true moves it to its end value first.
        Assert.Equal(1, Tweening.Kill(second, complete: true));
        Assert.Equal(1f, second.Value);
        Assert.Equal(0, f.Runner.Count);
    }

    [Fact]
    public void AThrowingSetterKillsItsTweenAndTheOthersPlayOn()
    {
        using var f = new TweenFixture();
        using var _ = Engine.Diagnostics.Log.Capture(out var log);
        var value = 0f;
        // Started before the healthy tween, so the exception comes up while the other is still
        // waiting for its turn in the frame.
        var broken = Tweening.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweening.To(() => value, v => value = v, 1f, 1f);
        f.Step(2);
        Assert.False(broken.IsActive);
        Assert.Equal(0.2f, value, 3);
        // Two frames were played but one error is logged, since the tween is gone after its first
        // throw.
        Assert.Single(log.Messages(Engine.Diagnostics.LogLevel.Error));
    }
}
