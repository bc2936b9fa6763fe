/*
 * Checks a particle effect by stepping a scene by hand and reading how many particles live after
 * the frames. Build makes a scene with one effect, applies the test's settings and only then
 * starts it; CountsOver steps that scene and records the count after each step. Tests that need
 * exact counts give equal minimum and maximum lifetimes, so no random spread enters, and where
 * randomness could matter a seeded generator is put in place first.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Particles;
using Engine.Randomness;

namespace Engine.Tests.Particles;

public class ParticleEffectTests
{
    private static (Scene Scene, ParticleEffect Effect) Build(Action<ParticleEffect> setUp)
    {
        var scene = new Scene();
        var effect = scene.CreateObject("Sparkles").AddComponent<ParticleEffect>();
        setUp(effect);
        scene.Start();
        return (scene, effect);
    }

    private static List<int> CountsOver(Scene scene, ParticleEffect effect, int frames, float delta = 0.1f)
    {
        var counts = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            scene.Step(delta);
            counts.Add(effect.ParticleCount);
        }

        return counts;
    }

    [Fact]
    public void ARateEmitsSteadilyAndStoppingLetsTheLiveParticlesFinish()
    {
        using var _ = GlobalRandom.Use(new XorShiftRandom(3));
        var (scene, effect) = Build(e => (e.EmissionRate, e.MinLifetime, e.MaxLifetime) = (10f, 0.35f, 0.35f));
        Assert.All(CountsOver(scene, effect, 2), c => Assert.Equal(0, c));

        effect.Play();
        // At 10 a second and 0.1 s a frame, one particle is added per frame. With a life of 0.35
        // s, the first is still there at the fourth reading and gone at the fifth, so births and
        // deaths balance at four.
        Assert.Equal(new[] { 1, 2, 3, 4, 4, 4 }, CountsOver(scene, effect, 6));
        effect.Stop();
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);
        Assert.Equal(new[] { 3, 2, 1, 0, 0 }, CountsOver(scene, effect, 5));
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndAnEffectThatDoesNotLoopStopsAfterOneCycle()
    {
        var bursts = new[] { new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3) };
        var (looping, loopingEffect) = Build(e => (e.EmissionRate, e.Bursts, e.MinLifetime, e.MaxLifetime) = (0f, bursts, 10f, 10f));
        loopingEffect.Play();
        var counts = CountsOver(looping, loopingEffect, 9, 0.125f);
        // The second burst shows in the frame that ends at 4 x 0.125 = 0.5 s, and the first fires
        // again in the ninth, once a 1 s cycle is over. The 10 s lifetime outlasts the test, so
        // the count is the total emitted.
        Assert.Equal(new[] { 5, 5, 5, 8, 8, 8, 8, 8, 13 }, counts);

        var (once, onceEffect) = Build(e => (e.EmissionRate, e.Bursts, e.MinLifetime, e.MaxLifetime, e.Looping) = (0f, bursts, 10f, 10f, false));
        onceEffect.Play();
        Assert.Equal(8, CountsOver(once, onceEffect, 30)[^1]);
        Assert.False(onceEffect.IsPlaying);
    }

    [Fact]
    public void EmissionIsCappedAtTheMaximum()
    {
        var (scene, effect) = Build(e => (e.Bursts, e.MaxParticles, e.MinLifetime, e.MaxLifetime) = (new[] { new ParticleBurst(0f, 50) }, 20, 5f, 5f));
        effect.Play();
        Assert.Equal(new[] { 20, 20, 20 }, CountsOver(scene, effect, 3));
    }

    [Fact]
    public void ParticlesMoveFallSpinAndChangeColourAndSizeOverTheirLife()
    {
        var (scene, effect) = Build(e =>
        {
            (e.EmissionRate, e.MinLifetime, e.MaxLifetime) = (0f, 1f, 1f);
            (e.MinSpeed, e.MaxSpeed, e.EmissionAngle, e.EmissionSpread) = (100f, 100f, 0f, 0f);
            (e.MinAngularVelocity, e.MaxAngularVelocity, e.MinSize, e.MaxSize) = (90f, 90f, 10f, 10f);
            (e.Gravity, e.StartColor, e.EndColor) = (new Vector2(0, -100), Color.White, Color.White.WithAlpha(0));
            e.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        });
        effect.Emit(1);
        scene.Step(0.5f);

        // Gravity changes the velocity before the move: after 0.5 s it is -50, and -50 x 0.5 gives
        // -25, not the -12.5 of exact integration. The other values are plain halves, such as 90 x
        // 0.5 = 45 degrees.
        var p = effect.Particles[0];
        Assert.Equal(50f, p.Position.X, 3);
        Assert.Equal(-25f, p.Position.Y, 3);
        Assert.Equal(45f, p.Rotation, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
        Assert.Equal(5f, p.Size, 3);
        Assert.Equal(p, effect.LiveParticles[0]);
    }

    [Fact]
    public void TheSameSeedGivesTheSameEffectAndAnInactiveEffectIsFrozen()
    {
        List<int> Run()
        {
            using var _ = GlobalRandom.Use(new XorShiftRandom(42));
            var (scene, effect) = Build(e => (e.EmissionRate, e.MinLifetime, e.MaxLifetime) = (20f, 0.1f, 0.9f));
            effect.Play();
            var counts = CountsOver(scene, effect, 10);
            effect.SceneObject.SetActive(false);
            counts.AddRange(CountsOver(scene, effect, 5));
            return counts;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Index 9 is the last active frame and index 14 the last inactive one, so equal counts
        // mean nothing was born or died between them.
        Assert.Equal(first[9], first[14]);
    }

    [Fact]
    public void ClearRemovesEveryParticleAndPlayingTwiceKeepsTheCycle()
    {
        var (scene, effect) = Build(e => (e.EmissionRate, e.Bursts, e.MinLifetime, e.MaxLifetime) = (0f, new[] { new ParticleBurst(0f, 4) }, 5f, 5f));
        effect.Play();
        scene.Step(0.1f);
        // A second Play that restarted the cycle would fire the burst at time 0 again and give 8
        // particles instead of 4.
        effect.Play();
        scene.Step(0.1f);
        Assert.Equal(4, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }
}
