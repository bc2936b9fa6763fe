/*
 * Checks that running tweens, an animator and a particle effect allocate no managed memory per
 * frame. AllocatedOver runs a frame action to warm up, then measures the allocations of further
 * runs, and the tests expect zero.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Particles;
using Engine.Tests.Animation;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SteadyStateAllocationTests
{
    /// <summary>
    /// The warm-up keeps one-time allocations out of the result, and the counter covers the current
    /// thread alone, so work on other threads does not disturb it.
    /// </summary>
    private static long AllocatedOver(Action frame, int warmUp = 30, int frames = 20)
    {
        for (var i = 0; i < warmUp; i++) frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void RunningTweensSequencesAndCurveEasesAllocateNothingPerFrame()
    {
        using var f = new TweenFixture();
        var values = new float[50];
        var position = Vector2.Zero;
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        for (var i = 0; i < values.Length; i++)
        {
            var index = i;
            // At 100 s the tweens are still running after the 50 frames of 1/60 s, so ending them
            // is not measured.
            Tweening.To(() => values[index], v => values[index] = v, 1f, 100f).SetEase(Ease.OutBack);
        }

        Tweening.Sequence()
            .Append(Tweening.To(() => position, v => position = v, Vector2.One, 0.5f).SetEase(curve).SetLoops(-1, LoopType.Yoyo))
            .Insert(0.2f, Tweening.To(() => 0, _ => { }, 10, 50f));

        Assert.Equal(0, AllocatedOver(() => f.Step(1, 1f / 60f)));
    }

    [Fact]
    public void APlayingAnimatorAndParticleEffectAllocateNothingPerFrame()
    {
        using var a = new AnimatorFixture();
        a.Animator.SetTrigger("Open"); // its clip writes every kind of curve for 0.5 s
        var effect = a.Window.AddComponent<ParticleEffect>();
        (effect.EmissionRate, effect.MinLifetime, effect.MaxLifetime, effect.Gravity) = (30f, 0.5f, 1f, new Vector2(0, -50));
        effect.Play();

        // The short warm-up keeps all 25 frames, about 0.42 s, inside the 0.5 s clip; the default
        // of 30 would run past its end.
        Assert.Equal(0, AllocatedOver(() => a.Step(1, 1f / 60f), warmUp: 5));
        Assert.Equal("Opening", a.State);
        Assert.True(effect.ParticleCount > 0);
    }
}
