using BenchmarkDotNet.Attributes;
using Cratelore.Boxes;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Bench;

/// <summary>
/// One chunk of the odds report on one thread, for each paid and free box of the game's own content; the figures are
/// per opening (time and bytes allocated), the chunk's start (a copy of the record, the box assembled) spread over it.
/// </summary>
[MemoryDiagnoser]
public class OddsChunkBenchmarks
{
    private OddsOpener _opener = null!;
    private IDisposable _log = null!;
    private int _seed;

    [Params("FreeBox", "CoinsBox", "GemsBox")]
    public string Box { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.GetFullPath(Path.Combine(BoxOpeningBenchmarks.SampleContent(), "..", "..", "..", "content"));
        var assets = new AssetDatabase(content, typeof(MainScene).Assembly, typeof(Scene).Assembly);
        _log = Log.Use(new Logger(new NullLogSink(), LogLevel.Warning));
        _opener = new OddsOpener(assets.Load<BoxConfig>(Box), assets.LoadAll<GeneralVraskersDatas>().Single(), new PlayerData());
    }

    [GlobalCleanup]
    public void Cleanup() => _log.Dispose();

    [Benchmark(OperationsPerInvoke = BoxOddsSimulator.ChunkSize)]
    public void OpeningsOfOneChunk() => _opener.OpenChunk(++_seed, 0, BoxOddsSimulator.ChunkSize);

    private sealed class NullLogSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
