using BenchmarkDotNet.Attributes;
using Cratelore.Boxes;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Randomness;

namespace Cratelore.Bench;

/// <summary>
/// One opening of a box of 4 raffles over 6 items (coins, big coins, gems, power points, rare and epic
/// Vraskers) with info logging filtered out, on a record that has opened it many times before; and
/// the odds report's openings, each from a fresh record.
/// </summary>
[MemoryDiagnoser]
public class BoxOpeningBenchmarks
{
    private string _data = null!;
    private Box _box = null!;
    private BoxOddsSimulator _simulator = null!;
    private UnlockedVraskersRarityData _index = null!;

    public static string SampleContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "tests", "content", "odds");
            if (File.Exists(Path.Combine(dir.FullName, "Cratelore.sln")) && Directory.Exists(content)) return content;
        }

        throw new DirectoryNotFoundException("tests/content/odds was not found above the benchmark binaries.");
    }

    /// <summary>Info on shows what the filtered info lines of an opening would cost.</summary>
    [Params(false, true)]
    public bool InfoLogging { get; set; }

    private sealed class DiscardingLogSink : ILogSink
    {
        public void Write(LogLevel level, string message) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.SetDefault(new Logger(new DiscardingLogSink(), LogLevel.Warning));
        GlobalRandom.SetDefault(new XorShiftRandom(12345));
        _data = Directory.CreateTempSubdirectory("cratelore-bench-").FullName;
        Application.SetDefault(new ApplicationServices(_data, SystemLanguage.English));
        var assets = new AssetDatabase(SampleContent(), typeof(MainScene).Assembly, typeof(Scene).Assembly);
        var catalog = assets.Load<GeneralVraskersDatas>("Catalog");
        var config = assets.Load<BoxConfig>("SixItemBox");
        _index = new UnlockedVraskersRarityData(catalog);
        _box = new OddsBoxAssembler(catalog).Assemble(config, _index);
        for (var i = 0; i < 1000; i++) _box.Open();
        _simulator = new BoxOddsSimulator(config, catalog);
        Log.Current.MinimumLevel = InfoLogging ? LogLevel.Info : LogLevel.Warning;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _index.Dispose();
        PlayerDataSavingSystem.Unload();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void OpenSixItemBox() => _box.Open();

    [Benchmark(OperationsPerInvoke = 1000)]
    public BoxOddsTally OddsOpeningsFromAFreshRecord() => _simulator.RunIndependent(1000);
}
