/*
 * Checks that a finished or running tween can be replayed with a new end value and duration,
 * keeping its callbacks. TweenFixture supplies the scene and steps it by 0.1 s a frame, so
 * expected values follow from frame counts.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class ReplayTests
{
    [Fact]
    public void AFinishedTweenPlaysAgainFromWhereTheValueIsToItsNewEnd()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var kills = 0;
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.2f).OnKill(() => kills++);
        f.Step(3);
        Assert.Equal((1f, 1), (value, kills));

        // Replayed between frames, it moves by the whole of the next one, from 1 towards 3.
        Tweening.Replay(tween, 3f, 0.4f);
        f.Step(1);
        Assert.Equal(1.5f, value, 3);
        f.Step(1);
        Assert.Equal(2f, value, 3);
        f.Step(3);
        // The kill callback set before the first play fires again at the end of the replay.
        Assert.Equal((3f, 2), (value, kills));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ARunningTweenIsKilledFirstAndNeverPlaysTwiceAFrame()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var kills = 0;
        var tween = Tweening.To(() => value, v => value = v, 10f, 1f).OnKill(() => kills++);
        f.Step(2);

        // Replayed twice before the runner could forget the dead one: it must still move once a frame.
        var start = value;
        Tweening.Replay(tween, 0f, 1f);
        Tweening.Replay(tween, 10f, 1f);
        f.Step(2);

        Assert.Equal(2, kills);
        // Each replay kills the play before it, hence two kills. From about 2, two frames cover a
        // fifth of the way to 10, giving 3.6; moving twice a frame would give 5.2.
        Assert.Equal(start + (10f - start) * 0.2f, value, 3);
        Assert.Equal(1, f.Runner.Count);
    }

    [Fact]
    public void ReplayingAllocatesNothingOnceTheTweenExists()
    {
        using var f = new TweenFixture();
        var value = 0f;
        var tween = Tweening.To(() => value, v => value = v, 1f, 0.05f);
        f.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // The cast keeps the end value a float like the tween's own; an int would be refused
            // as another type. Two frames outlast the 0.05 s, so each round replays a finished
            // tween.
            Tweening.Replay(tween, (float)i, 0.05f).SetEase(Ease.OutQuad);
            f.Step(2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void OnlyAValueTweenOfTheSameTypeOutsideASequenceCanBeReplayed()
    {
        using var f = new TweenFixture();
        var part = Tweening.To(() => 0f, _ => { }, 1f, 1f);
        Tweening.Sequence().Append(part);

        Assert.Throws<ArgumentException>(() => Tweening.Replay(part, 2f, 1f));
        Assert.Throws<ArgumentException>(() => Tweening.Replay(Tweening.To(() => 0f, _ => { }, 1f, 1f), 2, 1f));
    }
}
