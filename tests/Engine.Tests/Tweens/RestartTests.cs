/*
 * Checks that restarting a tween or sequence plays it like a freshly built one, and that a
 * sequence can be cleared and refilled once it is no longer playing. Build makes a sequence of
 * mixed parts that write into a shared array, and counts completions and kills in calls[0] and
 * calls[1]. Play steps the fixture and records the values after each frame, so that two runs can
 * be compared.
 */
using Engine.Diagnostics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class RestartTests
{
    /// <summary>A sequence with a delayed, eased part, a nested sequence and a looping part; it writes into <paramref name="values"/>.</summary>
    private static Sequence Build(float[] values, int[] calls)
    {
        var nested = Tweening.Sequence()
            .Append(Tweening.To(() => values[1], v => values[1] = v, 4f, 0.2f).SetEase(Ease.OutQuad))
            .Append(Tweening.To(() => values[1], v => values[1] = v, -1f, 0.2f));
        // The delayed part ends at 0.1 + 0.3 = 0.4 s, the nested sequence, joined beside it, at
        // 0.4 s, and the looping part at 0.2 + 3 x 0.1 = 0.5 s. The whole therefore takes five
        // frames of 0.1 s.
        return Tweening.Sequence()
            .Append(Tweening.To(() => values[0], v => values[0] = v, 10f, 0.3f).SetDelay(0.1f).SetEase(Ease.InOutSine))
            .Join(nested)
            .Insert(0.2f, Tweening.To(() => values[2], v => values[2] = v, 1f, 0.1f).SetLoops(3, LoopType.Yoyo))
            .OnComplete(() => calls[0]++)
            .OnKill(() => calls[1]++);
    }

    private static List<string> Play(TweenFixture f, float[] values, int frames)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            f.Step(1);
            // Four decimals are kept, so runs are compared to that precision.
            seen.Add(string.Join(" ", values.Select(v => v.ToString("F4"))));
        }

        return seen;
    }

    [Fact]
    public void ARestartedSequencePlaysAsTheFreshlyBuiltOneDid()
    {
        using var f = new TweenFixture();
        var values = new float[3];
        var calls = new int[2];
        var sequence = Build(values, calls);
        var first = Play(f, values, 8);
        Assert.Equal(new[] { 1, 1 }, calls);

        // Between the plays the values are put back where they started: the restart takes its start values anew.
        Array.Clear(values);
        Tweening.Restart(sequence);
        var second = Play(f, values, 8);

        Assert.Equal(first, second);
        Assert.Equal(new[] { 2, 2 }, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ARunningSequenceIsKilledFirstAndStartsOverFromWhereItsValuesStand()
    {
        using var f = new TweenFixture();
        var values = new float[3];
        var calls = new int[2];
        var sequence = Build(values, calls);
        f.Step(3);
        var halfway = values[0];
        Tweening.Restart(sequence);
        // Restarting a running sequence fires its kill callback but not its complete callback.
        Assert.Equal(new[] { 0, 1 }, calls);

        // Made again between frames, the delayed part waits its 0.1 s and then eases from the value it finds.
        f.Step(1);
        Assert.Equal(halfway, values[0]);
        f.Step(3);
        Assert.Equal(10f, values[0], 4);
        // At 0.4 s the looping part still has 0.1 s to go, so the sequence is alive; it counts as
        // one entry, its parts not being counted separately.
        Assert.Equal(1, f.Runner.Count);
    }

    [Fact]
    public void ARestartedTweenPlaysAfterTweensMadeSinceItsFirstPlayAsANewOneWould()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var early = Tweening.To(() => value, v => value = v, 1f, 0.3f);
        f.Step(1);
        early.Kill();
        Tweening.To(() => value, v => value = v, -5f, 1f);
        // Restarting moves the tween behind the one made later; in its old place it would write
        // first and be overwritten.
        Tweening.Restart(early);
        f.Step(3);

        // Both write the value each frame; the one restarted last writes last, and ends on its value in the third frame.
        Assert.Equal(1f, value);
    }

    [Fact]
    public void AClearedSequenceIsFilledAnewItsOldPartsStayKilledAndAPlayingOneIsNotCleared()
    {
        using var f = new TweenFixture();
        using var capture = Log.Capture(out var log);
        var (a, b) = (0f, 0f);
        var old = Tweening.To(() => a, v => a = v, 1f, 0.2f);
        var sequence = Tweening.Sequence().Append(old);
        f.Step(1);
        // The sequence is playing, so this only logs a warning, and the part still reaches its end
        // in the next frames.
        sequence.Clear();
        Assert.Single(log.Messages(LogLevel.Warning));
        f.Step(2);
        Assert.Equal(1f, a);

        sequence.Clear();
        Tweening.Restart(sequence).Append(Tweening.To(() => b, v => b = v, 2f, 0.2f)).AppendInterval(0.1f);
        // Reset so that any further write by the old part would show in the check below.
        a = 0f;
        f.Step(4);
        Assert.Equal((0f, 2f), (a, b));
        Assert.False(old.IsActive);
        // The interval adds its 0.1 s to the duration but is not counted as a part.
        Assert.Equal(0.3f, sequence.Duration, 4);
        Assert.Equal(1, sequence.PartCount);
    }

    [Fact]
    public void RestartingABuiltSequenceAllocatesNothingAndAPartCannotBeRestartedAlone()
    {
        using var f = new TweenFixture();
        var values = new float[3];
        var calls = new int[2];
        var sequence = Build(values, calls);
        Play(f, values, 8);
        Tweening.Restart(sequence);
        f.Step(8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Tweening.Restart(sequence);
            // Eight frames let the sequence finish and two leave it running, so the restarts meet
            // both a finished and a playing sequence.
            f.Step(i % 2 == 0 ? 8 : 2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var part = Tweening.To(() => 0f, _ => { }, 1f, 1f);
        Tweening.Sequence().Append(part);
        Assert.Throws<ArgumentException>(() => Tweening.Restart(part));
    }
}
