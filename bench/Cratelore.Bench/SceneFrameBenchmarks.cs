/*
 * Compares a step of a populated scene with a hand-written loop over equal numbers of tickers and
 * waiting routines. Setup fills the scene, starts it and runs ten frames, then creates the loop's
 * own tickers, routines and wake-up times. The two sides share no objects, so neither benchmark
 * changes the other's state.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Routines;

namespace Cratelore.Bench;

/// <summary>
/// One frame of a busy scene against a plain loop doing the same work by hand: the same hook calls,
/// and 200 routines parked in a long time wait, each checked against its wake-up time as the scene does.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private Scene _scene = null!;
    private Ticker[] _plainTickers = null!;
    private IEnumerator[] _plainRoutines = null!;
    private double[] _plainWakeAt = null!;
    private double _plainTime;

    public sealed class Ticker : Component
    {
        public int Ticks;

        protected override void Update() => Ticks++;

        /// <summary>
        /// Does the same work as Update, which is protected, so that PlainLoop can call it
        /// directly.
        /// </summary>
        public void Tick() => Ticks++;
    }

    public sealed class Idle : Component
    {
    }

    public sealed class Waiter : Component
    {
        protected override void Awake() => StartRoutine(WaitLong());

        private static IEnumerator WaitLong()
        {
            while (true) yield return new WaitForSeconds(1e9f);
        }
    }

    private static IEnumerator PlainRoutine()
    {
        while (true) yield return null;
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        // 100 groups of 10 give 1000 tickers and 1000 idle components; the first two objects of
        // each group also get a waiter, which makes 200 routines.
        for (var i = 0; i < 100; i++)
        {
            var group = _scene.CreateObject($"group{i}");
            for (var j = 0; j < 10; j++)
            {
                var o = group.CreateChild($"o{j}");
                o.AddComponent<Ticker>();
                o.AddComponent<Idle>();
                if (j < 2) o.AddComponent<Waiter>();
            }
        }

        _scene.Start();
        // Runs the first frames here, so work done only at the beginning stays out of the
        // measurement.
        for (var i = 0; i < 10; i++) _scene.Step(1f / 60f);

        _plainTickers = Enumerable.Range(0, 1000).Select(_ => new Ticker()).ToArray();
        _plainRoutines = Enumerable.Range(0, 200).Select(_ => PlainRoutine()).ToArray();
        // At 1/60 s per call, 1e9 s is about 60 billion calls away, so PlainLoop pays for the
        // comparison but does not reach MoveNext.
        _plainWakeAt = Enumerable.Repeat(1e9, 200).ToArray();
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        var tickers = _plainTickers;
        for (var i = 0; i < tickers.Length; i++) tickers[i].Tick();
        _plainTime += 1f / 60f;
        var routines = _plainRoutines;
        var wakeAt = _plainWakeAt;
        for (var i = 0; i < routines.Length; i++)
        {
            if (_plainTime >= wakeAt[i]) routines[i].MoveNext();
        }
    }

    [Benchmark]
    public void SceneFrame() => _scene.Step(1f / 60f);
}
