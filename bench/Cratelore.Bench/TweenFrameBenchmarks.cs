using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Bench;

/// <summary>
/// One frame of 500 running float tweens, through the scene's step and through the runner alone,
/// beside a plain loop that does the same work by hand for each tween: its own time, its yoyo loop,
/// its ease (the same function or curve), the value between its start and end, and its setter.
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
    private readonly double[] _elapsed = new double[TweenCount];
    private readonly float[] _starts = new float[TweenCount];
    private readonly float[] _ends = new float[TweenCount];
    private readonly float[] _durations = new float[TweenCount];
    private AnimationCurve _curve = null!;

    [Params(false, true)]
    public bool CurveEase { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _scene = new Scene();
        _scene.Start();
        _runner = TweenRunner.Install(_scene);
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        _curve = curve;
        for (var i = 0; i < TweenCount; i++)
        {
            var index = i;
            _setters[i] = v => _values[index] = v;
            var tween = Tweening.To(() => _values[index], _setters[i], 1f, 10f).SetLoops(-1, LoopType.Yoyo);
            if (CurveEase) tween.SetEase(curve);
            else tween.SetEase(Ease.OutQuad);
            _ends[i] = 1f;
            _durations[i] = 10f;
        }

        _scene.Step(Delta);
    }

    [GlobalCleanup]
    public void TearDown() => _scene.End();

    [Benchmark(Baseline = true)]
    public void HandWrittenLoop()
    {
        for (var i = 0; i < TweenCount; i++)
        {
            var elapsed = _elapsed[i] += Delta;
            var duration = _durations[i];
            var loop = Math.Floor(elapsed / duration);
            var t = (float)((elapsed - loop * duration) / duration);
            if (((long)loop & 1) == 1) t = 1f - t;
            var eased = CurveEase ? _curve.Evaluate(t) : EaseFunctions.Evaluate(Ease.OutQuad, t);
            _setters[i](_starts[i] + (_ends[i] - _starts[i]) * eased);
        }
    }

    [Benchmark]
    public void RunnerTick() => _runner.Tick(_scene.Time);

    [Benchmark]
    public void SceneStep() => _scene.Step(Delta);
}
