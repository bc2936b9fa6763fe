using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Cratelore.Desktop;

namespace Cratelore.Bench;

/// <summary>The whole odds report of 1,000,000 openings of the sample paid box, as the command line runs it.</summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MemoryDiagnoser]
public class OddsReportBenchmarks
{
    private string _content = null!;

    [GlobalSetup]
    public void Setup() => _content = BoxOpeningBenchmarks.SampleContent();

    [Benchmark]
    public int OddsReportOfAMillionOpenings() =>
        OddsReport.Run(new[] { "--odds", "BigBox", "--openings", "1000000", "--seed", "7", "--content", _content }, TextWriter.Null, TextWriter.Null);
}
