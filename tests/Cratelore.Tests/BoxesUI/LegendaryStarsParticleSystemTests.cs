/*
 * Drives the star emitter frame by frame in a bare headless scene and checks what a star looks
 * like, how many are alive and what emission allocates. Each test first installs a random source
 * and then builds a StarsScene, because starting the host already emits the first star and draws
 * from that source. The nested scene sets the emitter's fields before the start and quits the host
 * on disposal. Through the tests runs one balance: a star is either alive or available in the
 * pool.
 */
using System.Numerics;
using Cratelore.Boxes.UI;
using Cratelore.Global.Pooling;
using Cratelore.Tests.Support;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Maths;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Tests.BoxesUI;

/// <summary>The star emitter alone on a canvas, at 60 frames a second.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class LegendaryStarsParticleSystemTests
{
    /// <summary>
    /// The four scripted numbers are used in order. 0.3 and -0.4 have length 0.5 and normalise to
    /// (0.6, -0.8), 0.25 of the way from 1 to 3 gives the start scale 1.5, and 0.75 of the way from
    /// 2 to 6 gives the end scale 5.
    /// </summary>
    [Fact]
    public void AStarTakesItsDirectionThenItsStartThenItsEndScaleFromTheRandomAndGrowsAsItFlies()
    {
        using var random = GlobalRandom.Use(new ScriptedRandom(0.3, -0.4, 0.25, 0.75));
        using var scene = new StarsScene(maxParticles: 1, interval: 0, lifetime: 1, poolSize: 1, emitter =>
        {
            emitter._movementSpeed = 100;
            (emitter._minStartScale, emitter._maxStartScale) = (new Vector3(1, 1, 1), new Vector3(3, 3, 1));
            (emitter._minEndScale, emitter._maxEndScale) = (new Vector3(2, 2, 1), new Vector3(6, 6, 1));
        });
        var star = Assert.Single(scene.Emitter.AliveParticles);
        Assert.Equal((new Vector3(0.6f, -0.8f, 0), new Vector3(1.5f, 1.5f, 1), new Vector3(5, 5, 1)), (star.MovementDirection, star.StartScale, star.EndScale));

        // Half of the one-second life: 100 units a second carry the star 50 along (0.6, -0.8), and
        // the scale stands midway between 1.5 and 5.
        scene.Host.Step(30);

        var rect = star.ParticleTransform;
        Assert.Equal(30f, rect.LocalPosition.X, 3);
        Assert.Equal(-40f, rect.LocalPosition.Y, 3);
        Assert.Equal(3.25f, rect.LocalScale.X, 3);
        // Frame 61 is just past the one-second lifetime, so the star must have left the alive
        // list.
        scene.Host.Step(31);
        Assert.DoesNotContain(star, scene.Emitter.AliveParticles);
    }

    /// <summary>
    /// The star emitted by the start counts too, so three frames without an interval leave four
    /// alive. In the last row stars come at 0 and 0.5 seconds and end at 0.25 and 0.75, so none is
    /// left after 50 frames, about 0.83 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f, 1f, 5, 10, 0)]  // no room: nothing is ever emitted
    [InlineData(5, 0f, 10f, 5, 3, 4)]    // no interval: one a frame...
    [InlineData(5, 0f, 10f, 5, 10, 5)]   // ...up to the maximum
    [InlineData(5, 0f, 10f, 2, 10, 2)]   // a small pool: the emitter waits for a free star
    [InlineData(5, 0f, 0f, 5, 10, 1)]    // no lifetime: each star ends in the first update after its emission
    [InlineData(5, 0.5f, 0.25f, 5, 50, 0)] // stars end before the next one comes
    public void EmissionStopsAtTheMaximumOrTheEmptyPoolAndEveryStarIsAliveOrPooled(int max, float interval, float lifetime, int pool, int frames, int alive)
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(3));
        using var scene = new StarsScene(max, interval, lifetime, pool);

        scene.Host.Step(frames);

        Assert.Equal(alive, scene.Emitter.AliveParticles.Count);
        // A star lost on its way back to the pool, or returned twice, would upset this sum.
        Assert.Equal(pool, scene.Emitter.ParticlesPool!.AvailableComponentsCount + alive);
        // No scale range is set in this scene, so a star must stay at scale one whatever its age.
        Assert.All(scene.Emitter.AliveParticles, star => Assert.Equal(Vector3.One, star.ParticleTransform.LocalScale));
    }

    [Fact]
    public void EmittingAndEndingStarsAllocatesNothingOnceThePoolIsFull()
    {
        using var random = GlobalRandom.Use(new XorShiftRandom(5));
        // A life of 0.5 seconds at one star per 0.02 keeps at most about 25 alive, below both the
        // maximum of 30 and the pool of 40, so neither limit holds emission back while allocation
        // is measured.
        using var scene = new StarsScene(maxParticles: 30, interval: 0.02f, lifetime: 0.5f, poolSize: 40);
        void Reshow()
        {
            scene.Host.Step(100);
            scene.Emitter.SceneObject.SetActive(false);
            scene.Host.Step(1);
            scene.Emitter.SceneObject.SetActive(true);
        }

        // The first switching off and on hands the scene the routine records that later starts take again.
        scene.Host.Step(20);
        Reshow();
        // Taken after the warm-up, so that the last assertion counts just the stars emitted during
        // the measured rounds.
        var emitted = scene.Emitter.EmittedCount;

        // Switched off and on again, as its window closes and opens, it emits on from its routines of before.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var shown = 0; shown < 3; shown++) Reshow();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would prove nothing if the emitter had stood still, so the rounds must also
        // have emitted plenty of stars.
        Assert.True(scene.Emitter.EmittedCount - emitted > 100);
    }

    private sealed class StarsScene : IDisposable
    {
        private readonly SavingScope _saving = new();

        public StarsScene(int maxParticles, float interval, float lifetime, int poolSize, Action<LegendaryStarsParticleSystem>? configure = null)
        {
            var input = new InputState();
            Host = new HeadlessHost(new Scene(input, _saving.Application), input, _saving.Application);
            var canvas = UIFactory.CreateCanvas(Host.Scene, "Canvas", new Vector2(1080, 1920)).SceneObject;
            var root = UIFactory.CreateRect(canvas, "Stars");
            var template = UIFactory.CreateImage(Host.Scene.CreateDetached("Templates"), "Star", Color.White, new Vector2(10, 10));
            // The fields are filled in after the component is added but before the host starts,
            // since the start already emits with them. The configure callback runs last and can
            // override any of them.
            Emitter = root.SceneObject.AddComponent<LegendaryStarsParticleSystem>();
            Emitter._maxParticles = maxParticles;
            Emitter._emissionInterval = interval;
            Emitter._lifetime = lifetime;
            Emitter._particleTemplate = template.RectTransform;
            Emitter._poolSettings = new ComponentPoolSettings(poolSize, PoolType.Rigid, root.SceneObject);
            configure?.Invoke(Emitter);
            Host.Start();
        }

        public HeadlessHost Host { get; }

        public LegendaryStarsParticleSystem Emitter { get; }

        public void Dispose()
        {
            // The host was built over the saving scope's application, so it quits before that
            // scope is disposed.
            Host.Quit();
            _saving.Dispose();
        }
    }
}
