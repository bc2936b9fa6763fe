using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;

namespace Cratelore.Bench;

/// <summary>An info line with two values while info is filtered out, against doing nothing.</summary>
[MemoryDiagnoser]
public class LogBenchmarks
{
    private IDisposable _scope = null!;
    private int _coins = 120;
    private string _box = "FreeBox";

    [GlobalSetup]
    public void Setup() => _scope = Log.Use(new Logger(new MemoryLogSink(), LogLevel.Warning));

    [GlobalCleanup]
    public void Cleanup() => _scope.Dispose();

    [Benchmark(Baseline = true)]
    public int NoLogging() => _coins + _box.Length;

    [Benchmark]
    public int FilteredInfo()
    {
        Log.Info($"Box {_box} gave {_coins} coins");
        return _coins + _box.Length;
    }
}
