/*
 * Measures one 1/60 s frame of coins in flight in three ways: a full scene step, a tick of the
 * tween runner alone and a plain loop as the baseline. SetUp builds start and target rectangles, a
 * coin pool and the mining visualizer, starts the scene, and launches one burst through the
 * visualizer that the probe received. The benchmarks then work on the scene, runner and elapsed
 * time that SetUp left behind. TearDown ends the scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cratelore.Global.Effects;
using Cratelore.Global.Pooling;
using Cratelore.Global.UI.Effects;
using Cratelore.ResourcesMining.Effects;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Tweens;
using Engine.UI;

namespace Cratelore.Bench;

/// <summary>
/// One frame with 30 coins of the mining effect in flight (flights long enough never to land during the
/// run): the scene's whole step and the tween runner alone, beside a hand-written loop that moves and
/// scales 30 rectangles by the same curves without tweens.
/// </summary>
[MemoryDiagnoser]
public class CoinFlightFrameBenchmarks
{
    private const int Coins = 30;
    private const float Delta = 1f / 60f;
    /// <summary>
    /// In seconds. The shortest flight in the hand-written loop lasts 0.8 * 100,000 = 80,000 s,
    /// which is about 4.8 million frames of Delta.
    /// </summary>
    private const float Duration = 100_000f;

    private readonly RectTransform[] _handMoved = new RectTransform[Coins];
    private readonly AnimationCurve _ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
    private Scene _scene = null!;
    private TweenRunner _runner = null!;
    private Vector3 _from;
    private Vector3 _to;
    private double _elapsed;

    /// <summary>
    /// Visualizer stays null until Construct has been called, so SetUp reads it only after starting
    /// the scene.
    /// </summary>
    private sealed class Probe : Component
    {
        public IVisualizer Visualizer { get; private set; } = null!;

        public void Construct(IVisualizer visualizer) => Visualizer = visualizer;
    }

    [GlobalSetup]
    public void SetUp()
    {
        _scene = new Scene();
        var canvas = UIFactory.CreateCanvas(_scene, "Canvas", new Vector2(1080, 1920)).SceneObject;
        var start = UIFactory.CreateRect(canvas, "Start", new Vector2(80, 80));
        start.AnchorMin = start.AnchorMax = new Vector2(0.5f, 0.1f);
        var target = UIFactory.CreateRect(canvas, "Target", new Vector2(80, 80));
        target.AnchorMin = target.AnchorMax = new Vector2(0.2f, 0.9f);
        var root = UIFactory.CreateRect(canvas, "Coins");
        root.Stretch();
        var template = UIFactory.CreateImage(_scene.CreateDetached("Templates"), "Coin", Color.White, new Vector2(100, 100));
        var pool = root.SceneObject.AddComponent<TransformPoolInstaller>();
        pool._template = template.RectTransform;
        // The pool and _coinsOverTime below both take Coins, so changing the constant keeps them
        // and the hand-moved array in step.
        pool._poolSettings = new ComponentPoolSettings(Coins, PoolType.Rigid, root.SceneObject);
        root.SceneObject.AddComponent<CoinResourceMiningVisualizerInstaller>()._miningVisualizerSettings = new CoinResourceMiningVisualizerSettings
        {
            _coinsOverTime = Coins,
            _visualizationDuration = Duration,
            _minDurationFactor = 0.8f,
            _scalingTimeFactor = 0.25f,
            _startCoinScale = 1f,
            _targetCoinScale = 0.4f,
            _coinMovementEase = _ease,
            _coinScalingEase = _ease,
        }.Between(start, target);
        var probe = _scene.CreateObject("Probe").AddComponent<Probe>();
        for (var i = 0; i < Coins; i++)
        {
            _handMoved[i] = UIFactory.CreateImage(canvas, "HandMoved" + i, Color.White, new Vector2(100, 100)).RectTransform;
        }

        _scene.Start();
        _runner = TweenRunner.Of(_scene);
        probe.Visualizer.Visualize();
        _scene.Step(Delta);
        // The end points are read once here, so the loop interpolates between fixed positions and
        // does not pay for looking them up.
        _from = start.Position;
        _to = target.Position;
    }

    [GlobalCleanup]
    public void TearDown() => _scene.End();

    [Benchmark(Baseline = true)]
    public void HandWrittenLoop()
    {
        // Kept as a double because it grows over the whole run, and a float would lose more and
        // more of each small Delta.
        _elapsed += Delta;
        for (var i = 0; i < Coins; i++)
        {
            // Spreads the durations as i grows: coin 0 takes 80,000 s, coin 15 takes 90,000 s and
            // coin 29 about 99,333 s. The 0.2 makes the division floating-point, so i / Coins is
            // not cut to zero.
            var t = _ease.Evaluate((float)(_elapsed / (Duration * (0.8 + 0.2 * i / Coins))));
            _handMoved[i].Position = Vector3.Lerp(_from, _to, t);
        }
    }

    [Benchmark]
    public void RunnerTick() => _runner.Tick(_scene.Time);

    [Benchmark]
    public void SceneStep() => _scene.Step(Delta);
}
