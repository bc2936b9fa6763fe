/*
 * Checks the path, timing and pooling of flying coins, in the small CoinFlightScene and once in
 * the real menu. A test presses the mining button, advances the host by a counted number of frames
 * and reads positions, scales and the pool's free count. A frame is 1/60 s, so step counts stand
 * for times, and 45 steps are 0.75 s. A flight first moves the coin, then scales it in the last
 * share of its duration, and only then returns it to the pool.
 */
using System.Numerics;
using Cratelore.Global.Pooling;
using Cratelore.Tests.MainMenu;
using Cratelore.Composition;
using Engine.Diagnostics;

namespace Cratelore.Tests.MiningEffects;

public sealed class CoinFlightTests
{
    /// <summary>
    /// Compares X and Y only, so a difference in depth does not fail a test. The tolerance is a
    /// distance, not a limit for each axis.
    /// </summary>
    private static void AssertAt(Vector3 expected, Vector3 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) <= tolerance, $"expected {expected}, found {actual}");

    [Fact]
    public void ACoinFliesForItsDurationLessTheScalingShareThenScalesThenGoesBackToThePool()
    {
        // Scaling takes 0.25 of 2 s, which is 0.5 s and leaves 1.5 s for moving. The duration
        // factor of 1 keeps the flight at its full length, so the times below are exact.
        using var scene = new CoinFlightScene(coinsOverTime: 1, duration: 2f, minDurationFactor: 1f, scalingTimeFactor: 0.25f, poolSize: 1, PoolType.Rigid,
            startScale: 1f, targetScale: 0.5f);
        var start = scene.Start.Position;
        var target = scene.Target.Position;
        Assert.True(scene.Button.Press());
        var coin = Assert.Single(scene.Flying());
        AssertAt(start, coin.Position);

        // Pressed between frames, the coin moves from the next frame on.
        scene.Host.Step(45);                       // 0.75 s: half way
        AssertAt(Vector3.Lerp(start, target, 0.5f), coin.Position, 1f);
        scene.Host.Step(45);                       // 1.5 s: arrived, not yet scaled
        AssertAt(target, coin.Position);
        Assert.Equal(1f, coin.LocalScale.X, 0.001f);
        // Halfway through the scaling the coin is midway between 1 and 0.5, at 0.75. One frame
        // changes the scale by about 0.017, so the tolerance of 0.02 allows for being one frame
        // off.
        scene.Host.Step(15);                       // 1.75 s: half scaled
        Assert.Equal(0.75f, coin.LocalScale.X, 0.02f);
        Assert.True(coin.SceneObject.ActiveSelf);
        // The steps add up to 121 frames, one more than the 120 of the flight, so rounding of the
        // frame time cannot leave the coin unfinished.
        scene.Host.Step(16);                       // past 2 s
        Assert.Equal((new Vector3(0.5f), false, 1), (coin.LocalScale, coin.SceneObject.ActiveSelf, scene.Pool.AvailableComponentsCount));
    }

    /// <summary>
    /// The text only labels the case and the test discards it. The other values are the parent's
    /// offset, scale and turn in degrees.
    /// </summary>
    public static TheoryData<string, Vector2, float, float> CoinsParentPlacements => new()
    {
        { "moved", new Vector2(120, -300), 1f, 0f },
        { "moved and scaled", new Vector2(-80, 40), 1.6f, 0f },
        { "turned and scaled", new Vector2(30, 60), 0.7f, 35f },
    };

    [Theory]
    [MemberData(nameof(CoinsParentPlacements))]
    public void ACoinFliesTheStraightLineInTheWindowFromStartToTargetWhereverItsParentIsPlaced(string _, Vector2 offset, float scale, float degrees)
    {
        // 0.8 s of moving, then 0.2 s of scaling.
        using var scene = new CoinFlightScene(coinsOverTime: 1, duration: 1f, minDurationFactor: 1f, scalingTimeFactor: 0.2f, poolSize: 1, PoolType.Rigid,
            placeCoinsParent: parent =>
            {
                parent.AnchoredPosition = offset;
                parent.LocalScale = new Vector3(scale, scale, 1f);
                parent.LocalEulerAngles = new Vector3(0, 0, degrees);
            });
        // Start and target are children of the canvas and not of the coins' parent, so placing
        // that parent elsewhere must not bend or shift the expected line.
        var start = scene.Start.Position;
        var target = scene.Target.Position;
        Assert.True(scene.Button.Press());
        var coin = Assert.Single(scene.Flying());

        // 12 frames are 0.2 s, a quarter of the 0.8 s of moving. The next 24 bring it to 0.6 s,
        // three quarters, and the last 18 to 0.9 s, when the coin has arrived and is still
        // scaling.
        scene.Host.Step(12);
        AssertAt(Vector3.Lerp(start, target, 0.25f), coin.Position, 1f);
        scene.Host.Step(24);
        AssertAt(Vector3.Lerp(start, target, 0.75f), coin.Position, 1f);
        scene.Host.Step(18);
        Assert.True(coin.SceneObject.ActiveSelf);
        AssertAt(target, coin.Position);
    }

    [Fact]
    public void PressesWhileCoinsFlyTakeWhatARigidPoolHasLeftAndLaterPressesReuseTheSameCoins()
    {
        // Three presses ask for 12 coins and the pool has 10, so the last press gets only 2. The
        // presses span 15 frames, or 0.25 s, which is less than the shortest flight of 0.5 s, so
        // no coin returns in between.
        using var scene = new CoinFlightScene(coinsOverTime: 4, duration: 1f, minDurationFactor: 0.5f, scalingTimeFactor: 0.2f, poolSize: 10, PoolType.Rigid);
        var coins = scene.Pool.PermanentPool.ToHashSet();
        using var capture = Log.Capture(out var log, LogLevel.Warning);
        for (var press = 0; press < 3; press++)
        {
            Assert.True(scene.Button.Press());
            scene.Host.Step(5);
        }

        Assert.Equal((10, 10, 0), (scene.Flying().Count, scene.Visualizer.CoinsInFlight, scene.Pool.AvailableComponentsCount));
        // 1.1 s is longer than the longest flight, so the coins of the last press are back too.
        scene.Host.StepSeconds(1.1f);
        Assert.Equal((0, 10), (scene.Visualizer.CoinsInFlight, scene.Pool.AvailableComponentsCount));

        scene.Button.Press();
        Assert.Equal(4, scene.Flying().Count);
        Assert.Subset(coins, scene.Flying().ToHashSet());
        // Still 10 children means that no coin was created beyond the pool. The empty log below
        // shows that running short raises no warning.
        Assert.Equal(10, scene.Root.Children.Count);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void CompletingMidFlightLandsEveryCoinAtOnceAndLeavesNothingPlaying()
    {
        // The flexible pool starts with 5 coins and has to grow for the second press, as the first
        // 5 are still in the air: 12 frames are 0.2 s and the shortest flight is 0.3 s.
        using var scene = new CoinFlightScene(coinsOverTime: 5, duration: 1f, minDurationFactor: 0.3f, scalingTimeFactor: 0.3f, poolSize: 5, PoolType.Flexible,
            startScale: 1.2f, targetScale: 0.4f);
        using var capture = Log.Capture(out var log, LogLevel.Warning);
        scene.Button.Press();
        scene.Host.Step(12);
        var flying = scene.Flying();
        Assert.Equal(5, flying.Count);
        // Completing also lands coins launched in this very frame, before their tweens first played.
        scene.Button.Press();
        // Taken before completing, because Flying no longer lists a coin once it has landed.
        var all = scene.Flying();
        Assert.Equal(10, all.Count);

        scene.Visualizer.CompleteVisualization();

        Assert.All(all, coin =>
        {
            AssertAt(scene.Target.Position, coin.Position);
            Assert.Equal(0.4f, coin.LocalScale.X, 3);
            Assert.False(coin.SceneObject.ActiveSelf);
        });
        Assert.Equal((0, 10), (scene.Visualizer.CoinsInFlight, scene.Pool.AvailableComponentsCount));
        // A tween left playing could still move a coin or return it a second time. A further
        // second with the same free count and an empty log rules that out.
        scene.Host.Step(60);
        Assert.Equal(10, scene.Pool.AvailableComponentsCount);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void OneFrameWithThirtyCoinsInFlightAllocatesNothing()
    {
        using var scene = new CoinFlightScene(coinsOverTime: 30, duration: 2f, minDurationFactor: 0.8f, scalingTimeFactor: 0.25f, poolSize: 30, PoolType.Rigid);
        scene.Button.Press();
        // These frames let one-time allocations happen before the measured one. They last about
        // 0.17 s against a shortest flight of 1.6 s, so all 30 coins are still moving when the
        // measurement starts.
        scene.Host.Step(10);
        Assert.Equal(30, scene.Visualizer.CoinsInFlight);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void InTheMenuEveryMiningPressFliesTheAuthoredNumberOfCoinsFromThePoolMadeAtStart()
    {
        using var run = new MenuRun();
        var coins = run.Object($"Canvas/Menu/{MiningEffectsWiring.FlyingCoinsName}");
        // Coin count, duration and pool size are read from the authored assets, so changing those
        // values does not by itself break the test.
        var perPress = run.Assets.CoinsVisualizer.Settings.CoinsOverTime;
        for (var press = 1; press <= 3; press++)
        {
            run.Press("Canvas/Menu/MiningButton");
            // No frame is stepped between presses, so no coin lands and the active coins add up
            // press by press.
            Assert.Equal(press * perPress, coins.Children.Count(c => c.ActiveSelf));
        }

        run.Host.StepSeconds(run.Assets.CoinsVisualizer.Settings.VisualizationDuration + 0.1f);
        // The number of children equals the authored pool size, so the three presses were served
        // without creating coins.
        Assert.Equal((0, run.Get<Cratelore.Global.Pooling.TransformPoolInstaller>(coins.Path)._poolSettings.Size), (coins.Children.Count(c => c.ActiveSelf), coins.Children.Count));
    }

    [Fact]
    public void ADestroyedEffectNoLongerFollowsItsMiner()
    {
        using var scene = new CoinFlightScene(coinsOverTime: 2, duration: 1f, minDurationFactor: 1f, scalingTimeFactor: 0.2f, poolSize: 4, PoolType.Rigid);
        scene.Root.GetComponent<Cratelore.ResourcesMining.Effects.PlayerCoinResourceMiningVisualizer>()!.Destroy();
        scene.Host.Step();
        // The button still accepts the press, so the missing coins are due to the destroyed effect
        // and not to a refused press.
        Assert.True(scene.Button.Press());
        Assert.Empty(scene.Flying());
    }
}
