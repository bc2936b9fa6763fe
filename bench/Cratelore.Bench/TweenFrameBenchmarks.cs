using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Bench;

/// <summary>
/// One frame of 500 running float tweens, through the scene's step and through the runner alone,
/// beside a plain loop that does the same arithmetic and setter calls by hand.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmarks
{
    private const int TweenCount = 500;
    private const float Delta = 1f / 60f;

    private readonly float[] _values = new float[TweenCount];
    private readonly Action<float>[] _setters = new Action<float>[TweenCount];
    private readonly FrameTime _time = new();
    private Scene _scene = null!;
    private TweenRunner _runner = null!;
    private double _elapsed;

    [Params(false, true)]
    public bool CurveEase { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _scene = new Scene();
        _scene.Start();
        _runner = TweenRunner.Install(_scene);
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        for (var i = 0; i < TweenCount; i++)
        {
            var index = i;
            _setters[i] = v => _values[index] = v;
            var tween = Tweening.To(() => _values[index], _setters[i], 1f, 10f).SetLoops(-1, LoopType.Yoyo);
            if (CurveEase) tween.SetEase(curve);
            else tween.SetEase(Ease.OutQuad);
        }

        _scene.Step(Delta);
    }

    [GlobalCleanup]
    public void TearDown() => _scene.End();

    [Benchmark(Baseline = true)]
    public void HandWrittenLoop()
    {
        _elapsed += Delta;
        var t = (float)(_elapsed % 10.0 / 10.0);
        var eased = -t * (t - 2f);
        for (var i = 0; i < TweenCount; i++) _setters[i](eased);
    }

    [Benchmark]
    public void RunnerTick() => _runner.Tick(_scene.Time);

    [Benchmark]
    public void SceneStep() => _scene.Step(Delta);
}
