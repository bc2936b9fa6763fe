/*
 * Checks how sequences place their parts in time, and how completing, killing and looping reach
 * the parts. Tests build a sequence from tweens that write local variables, step a TweenFixture by
 * 0.1 s a frame and compare values with the timeline. Where the order of callbacks matters, Track
 * or the test itself appends names to a list. Parts must be added before the sequence's first
 * step, since it refuses them afterwards.
 */
using Engine.Diagnostics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Logs completion and kill as separate events, because a part in a sequence may complete long
    /// before it is killed.
    /// </summary>
    private static Tween Track(Func<float> get, Action<float> set, float to, float seconds, List<string> events, string name) =>
        Tweening.To(get, set, to, seconds)
            .OnComplete(() => events.Add($"{name} complete"))
            .OnKill(() => events.Add($"{name} kill"));

    [Fact]
    public void InsertedPartsStartTogetherAndTheSequenceLastsAsLongAsTheLongest()
    {
        using var f = new TweenFixture();
        float fade = 1f, scale = 1f;
        var events = new List<string>();
        var sequence = Tweening.Sequence()
            .Insert(0, Track(() => fade, v => fade = v, 0f, 0.2f, events, "fade"))
            .Insert(0, Track(() => scale, v => scale = v, 2f, 0.5f, events, "scale"))
            .OnComplete(() => events.Add("sequence complete"))
            .OnKill(() => events.Add("sequence kill"));
        Assert.Equal(0.5f, sequence.Duration, 5);

        f.Step(1);
        // After 0.1 s the fade is halfway through its 0.2 s, and the scale a fifth through its 0.5
        // s, so 1.2.
        Assert.Equal(0.5f, fade, 3);
        Assert.Equal(1.2f, scale, 3);
        f.Step(1);
        Assert.Equal(new[] { "fade complete" }, events);
        f.Step(3);
        Assert.Equal(2f, scale, 3);
        // A part completes at its own end, but the kills wait until the sequence is over, then
        // come in the order the parts were added, with the sequence last.
        Assert.Equal(new[] { "fade complete", "scale complete", "sequence complete", "fade kill", "scale kill", "sequence kill" }, events);
        Assert.Equal(0, f.Runner.Count);
    }

    [Fact]
    public void AnAppendedPartStartsAfterThePreviousOneFromTheValueItLeft()
    {
        using var f = new TweenFixture();
        var position = 0f;
        var sequence = Tweening.Sequence()
            .Append(Tweening.To(() => position, v => position = v, 10f, 0.5f))
            .AppendInterval(0.5f)
            .Append(Tweening.To(() => position, v => position = v, 0f, 1f))
            .Insert(0.2f, Tweening.To(() => 0f, _ => { }, 1f, 0.1f));
        // The appended pieces add up to 0.5 + 0.5 + 1 = 2 s; the inserted part ends at 0.3 s and
        // adds nothing.
        Assert.Equal(2f, sequence.Duration, 5);

        f.Step(5);
        Assert.Equal(10f, position, 3);
        f.Step(5);
        Assert.Equal(10f, position, 3);
        f.Step(5);
        // The last part takes its start value when it begins at 1 s, finding 10, so halfway it
        // stands at 5. Read at build time, the start would have been 0 and nothing would move.
        Assert.Equal(5f, position, 3);
        f.Step(5);
        Assert.Equal(0f, position, 3);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void NestedSequencesKeepTheirTimingAndJoinPlaysBesideTheLastAdded()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f, c = 0f;
        var inner = Tweening.Sequence()
            .Append(Tweening.To(() => a, v => a = v, 1f, 0.2f))
            .Join(Tweening.To(() => b, v => b = v, 1f, 0.4f));
        var outer = Tweening.Sequence()
            .AppendInterval(0.3f)
            .Append(inner)
            .Append(Tweening.To(() => c, v => c = v, 1f, 0.3f));
        // Join puts b beside a, so the inner sequence lasts 0.4 s and the outer 0.3 + 0.4 + 0.3.
        Assert.Equal(1.0f, outer.Duration, 5);

        f.Step(4);
        // At 0.4 s the inner sequence has run for 0.1 s: half of a's 0.2 s and a quarter of b's
        // 0.4 s.
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(0.25f, b, 3);
        Assert.Equal(0f, c);
        f.Step(4);
        Assert.Equal(1f, b, 3);
        // The last part began at 0.7 s, so at 0.8 s it is a third through its 0.3 s.
        Assert.Equal(1f / 3f, c, 3);
        f.Step(2);
        Assert.Equal(1f, c, 3);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void CompletingASequenceEndsEveryPartWithItsCallbacksInOrderEvenAnEndlessOne()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f, pulse = 0f;
        var events = new List<string>();
        var sequence = Tweening.Sequence()
            .Insert(0, Track(() => a, v => a = v, 1f, 1f, events, "a"))
            .Insert(2f, Track(() => b, v => b = v, 1f, 1f, events, "b"))
            .Insert(0, Track(() => pulse, v => pulse = v, 1f, 0.5f, events, "pulse").SetLoops(-1, LoopType.Yoyo))
            .OnComplete(() => events.Add("sequence complete"))
            .OnKill(() => events.Add("sequence kill"));
        Assert.True(float.IsPositiveInfinity(sequence.Duration));
        f.Step(40);
        Assert.True(sequence.IsPlaying);
        Assert.Equal(new[] { "a complete", "b complete" }, events);

        events.Clear();
        sequence.Complete();
        Assert.Equal((1f, 1f, 1f), (a, b, pulse));
        // Parts a and b completed on their own before the list was cleared, so only the endless
        // one completes now, on its target value of 1. Every part is still killed, in the order
        // added.
        Assert.Equal(new[] { "pulse complete", "sequence complete", "a kill", "b kill", "pulse kill", "sequence kill" }, events);
    }

    [Fact]
    public void CompletingBeforeAPartHasStartedStartsItAndKillLeavesPartsWhereTheyStand()
    {
        using var f = new TweenFixture();
        float first = 0f, second = 5f;
        var completed = Tweening.Sequence()
            .Append(Tweening.To(() => first, v => first = v, 1f, 1f))
            .Append(Tweening.To(() => second, v => second = v, 10f, 1f));
        f.Step(3);
        completed.Complete();
        // The second part had not begun at 0.3 s; completing still takes it from 5 to its end.
        Assert.Equal((1f, 10f), (first, second));

        float x = 0f, y = 0f;
        var killed = Tweening.Sequence()
            .Append(Tweening.To(() => x, v => x = v, 1f, 1f))
            .Append(Tweening.To(() => y, v => y = v, 1f, 1f));
        f.Step(3);
        killed.Kill();
        f.Step(20);
        // Kill leaves x where 0.3 s had brought it, and the 20 frames after it change nothing.
        Assert.Equal(0.3f, x, 3);
        Assert.Equal(0f, y);
    }

    [Fact]
    public void ARestartingSequenceRewindsItsPartsEachLoopAndCompletesPartsEachPass()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f;
        var completions = 0;
        Tweening.Sequence()
            .Append(Tweening.To(() => a, v => a = v, 1f, 0.2f))
            .Append(Tweening.To(() => b, v => b = v, 1f, 0.2f).OnComplete(() => completions++))
            .SetLoops(3);
        f.Step(4);
        Assert.Equal((1f, 1f), (a, b));
        f.Step(1);
        Assert.Equal(0.5f, a, 3);
        // A pass takes 0.4 s, so the fifth frame is 0.1 s into the second: a is halfway again and
        // b is back at its start.
        Assert.Equal(0f, b, 3);
        f.Step(7);
        // 4 + 1 + 7 frames make 1.2 s, which is three passes, with one completion of the part in
        // each.
        Assert.Equal(3, completions);
        Assert.Equal(0, f.Runner.Count);
    }

    [Fact]
    public void PartsCannotBeAddedTwiceOrAfterTheSequenceStarted()
    {
        using var f = new TweenFixture();
        using var _ = Log.Capture(out var log);
        var part = Tweening.To(() => 0f, _ => { }, 1f, 1f);
        var first = Tweening.Sequence().Append(part);
        var second = Tweening.Sequence().Append(part);
        first.Append(first);
        f.Step();
        first.Append(Tweening.To(() => 0f, _ => { }, 1f, 5f));

        Assert.Equal(0, second.PartCount);
        Assert.Equal(1, first.PartCount);
        Assert.Equal(1f, first.Duration);
        // One warning each for the part that already has a sequence, the sequence added to itself,
        // and the part added after the start. The refused calls leave counts and duration as they
        // were.
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void CompletingAStaggeredRevealEndsEveryPanelAndCallsTheirCallbacksInOrder()
    {
        using var f = new TweenFixture();
        var alphas = new float[3];
        var scales = new float[3];
        var events = new List<string>();
        var reveal = Tweening.Sequence().OnComplete(() => events.Add("reveal complete"));
        for (var i = 0; i < 3; i++)
        {
            // The lambdas run after the loop has moved on and would share its one variable, so
            // each panel needs its own copy.
            var panel = i;
            var clip = Tweening.Sequence()
                .Insert(0, Tweening.To(() => alphas[panel], v => alphas[panel] = v, 1f, 0.2f))
                .Insert(0, Tweening.To(() => scales[panel], v => scales[panel] = v, 1f, 0.5f).SetLoops(2, LoopType.Yoyo))
                .OnComplete(() => events.Add($"panel {panel} complete"));
            reveal.Insert(panel * 0.3f, clip);
        }

        // A clip lasts as long as its two 0.5 s loops, and the third starts at 0.6 s, giving 1.6
        // s.
        Assert.Equal(1.6f, reveal.Duration, 5);
        f.Step(4);
        // At 0.4 s the first panel is fully shown, the second is 0.1 s into its 0.2 s fade, and
        // the third has not begun.
        Assert.Equal(new[] { 1f, 0.5f, 0f }, alphas.Select(a => MathF.Round(a, 3)));

        reveal.Complete();
        Assert.Equal(new[] { 1f, 1f, 1f }, alphas);
        Assert.Equal(new[] { 0f, 0f, 0f }, scales); // two yoyo loops end where they began
        Assert.Equal(new[] { "panel 0 complete", "panel 1 complete", "panel 2 complete", "reveal complete" }, events);
    }

    [Fact]
    public void ASequencesOwnEaseBendsItsTimeline()
    {
        using var f = new TweenFixture();
        var value = 0f;
        Tweening.Sequence().Append(Tweening.To(() => value, v => value = v, 1f, 1f)).SetEase(Ease.InQuad);
        f.Step(5);
        // The ease acts on the sequence's time: halfway, 0.5 squared puts the linear part at 0.25.
        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnItsFirstFrame()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var sequence = Tweening.Sequence().OnComplete(() => completed++);
        f.Step();
        Assert.Equal(1, completed);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AHeadlessHostPlaysUntargetedTweensInItsOwnScene()
    {
        var root = Directory.CreateTempSubdirectory("host").FullName;
        try
        {
            using var first = Engine.Hosting.HeadlessHost.Create(root, deltaSeconds: 0.1f);
            var a = 0f;
            Tweening.Sequence().Append(Tweening.To(() => a, v => a = v, 1f, 1f));
            // Made after the first tween, so that tween belongs to the first host and the next to
            // this one. Stepping one host must leave the other's value alone.
            using var second = Engine.Hosting.HeadlessHost.Create(root, deltaSeconds: 0.1f);
            var b = 0f;
            Tweening.To(() => b, v => b = v, 1f, 1f);
            first.Start();
            second.Start();
            first.Step(5);
            Assert.Equal((0.5f, 0f), (a, b));
            second.Step(2);
            Assert.Equal(0.2f, b, 3);
        }
        finally
        {
            // Both hosts are declared inside the try block, so they are disposed before their
            // folder is deleted.
            Directory.Delete(root, recursive: true);
        }
    }
}
