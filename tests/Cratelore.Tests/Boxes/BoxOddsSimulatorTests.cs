/*
 * Checks the box odds simulator for repeatable results, independent openings, distinct chunk seeds
 * and low memory use. Run carries out a whole simulation under a given seed and thread count, and
 * Summary turns its tally into text so that two runs compare as strings. The allocation test
 * bypasses the simulator and drives an OddsOpener directly over the game's own boxes.
 */
using Cratelore.Boxes;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Tests.Boxes;

public sealed class BoxOddsSimulatorTests
{
    private static readonly string SampleContent = Path.Combine(SceneContent.RepositoryRoot(), "tests", "content", "odds");

    /// <summary>
    /// Only the figures written here take part in the comparison of runs, so a counter added to the
    /// tally goes unchecked until it is added to this text.
    /// </summary>
    private static string Summary(BoxOddsTally tally) =>
        $"{tally.Openings} {tally.Coins.Sum} {tally.Coins.Percentile(90)} {tally.Gems.Sum} {tally.PowerPoints.Sum} {tally.PriceGrants} " +
        string.Join(" ", tally.Items.Select(i => $"{i.Drops}/{i.OpeningsWithDrop}")) + " " +
        string.Join(" ", tally.Rarities.Select(r => $"{r.NewVraskers}/{r.OpeningsWithNew}/{r.OwnedAtEnd}/{r.CompletedAfter}"));

    private static string Run(string box, int openings, int threads, int seed)
    {
        var assets = new AssetDatabase(SampleContent, typeof(MainScene).Assembly, typeof(Scene).Assembly);
        var simulator = new BoxOddsSimulator(assets.Load<BoxConfig>(box), assets.Load<GeneralVraskersDatas>("Catalog")) { MaxThreads = threads };
        using var log = Log.Capture(out _, LogLevel.Warning);
        // The seed reaches the simulator only through the global random source, so the source must
        // be in place before RunIndependent is called.
        using var random = GlobalRandom.Use(new XorShiftRandom(seed));
        return Summary(simulator.RunIndependent(openings));
    }

    /// <summary>
    /// The first row fills three chunks and leaves 17 openings over; the second stays one short of
    /// a single chunk, so there is less than a chunk to share among four threads.
    /// </summary>
    [Theory]
    [InlineData("SixItemBox", 3 * BoxOddsSimulator.ChunkSize + 17)]
    [InlineData("BigBox", BoxOddsSimulator.ChunkSize - 1)]
    public void ASeedGivesTheSameTallyOnOneThreadAsOnMany(string box, int openings)
    {
        var alone = Run(box, openings, threads: 1, seed: 5);

        Assert.Equal(alone, Run(box, openings, threads: 4, seed: 5));
        // Without this, a simulator that ignored its seed would pass the check above.
        Assert.NotEqual(alone, Run(box, openings, threads: 4, seed: 6));
    }

    [Fact]
    public void EveryOpeningOfAChunkStartsFromTheStartingRecordAgain()
    {
        var assets = new AssetDatabase(SampleContent, typeof(MainScene).Assembly, typeof(Scene).Assembly);
        var simulator = new BoxOddsSimulator(assets.Load<BoxConfig>("SixItemBox"), assets.Load<GeneralVraskersDatas>("Catalog")) { MaxThreads = 1 };
        using var log = Log.Capture(out _, LogLevel.Warning);
        using var random = GlobalRandom.Use(new XorShiftRandom(3));

        var tally = simulator.RunIndependent(2000);

        // Unlocks kept from one opening to the next would run out of Vraskers to give.
        foreach (var rarity in tally.Rarities.Where(r => r.Rarity is VraskerRarity.Rare or VraskerRarity.Epic))
        {
            // If unlocks were kept, a rarity with 10 Vraskers in the catalog could count at most
            // 10 new ones over the whole run; passing 50 is possible only when openings start
            // over.
            Assert.True(rarity.NewVraskers > 5 * rarity.InCatalog, $"{rarity.Rarity}: {rarity.NewVraskers} new in 2000 openings");
            Assert.InRange(rarity.OwnedAtEnd, rarity.OwnedAtStart, rarity.OwnedAtStart + 4);
        }
    }

    [Fact]
    public void ChunksOfOneRunDrawFromUnrelatedSeeds()
    {
        // The extra seed from run 2 catches a plain sum of run and chunk: 1 + 1 and 2 + 0 would
        // both give 2. All 1001 values must differ.
        var seeds = Enumerable.Range(0, 1000).Select(chunk => BoxOddsSimulator.ChunkSeed(1, chunk)).ToList();
        seeds.Add(BoxOddsSimulator.ChunkSeed(2, 0));

        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }

    /// <summary>
    /// Box names come from the content folder, so a new box file is tested without a change here.
    /// The ordinal sort keeps the order of cases independent of file system and culture.
    /// </summary>
    public static TheoryData<string> ContentBoxes() =>
        new(Directory.GetFiles(Path.Combine(SceneContent.RepositoryRoot(), "content", "boxes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!);

    [Theory]
    [MemberData(nameof(ContentBoxes))]
    public void AnOpeningOfAnyBoxOfTheGameAllocatesAtMostOneKilobyte(string box)
    {
        var assets = new AssetDatabase(Path.Combine(SceneContent.RepositoryRoot(), "content"), typeof(MainScene).Assembly, typeof(Scene).Assembly);
        var opener = new OddsOpener(assets.Load<BoxConfig>(box), assets.LoadAll<GeneralVraskersDatas>().Single(), new Cratelore.Global.SavingSystem.PlayerData());
        using var log = Log.Capture(out _, LogLevel.Warning);
        long AllocatedBy(int openings, int seed)
        {
            // The counter covers the current thread only, so allocations of tests running beside
            // this one stay out, and so would work the opener handed to another thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            opener.OpenChunk(seed, 0, openings);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A discarded warm-up: one-time costs such as compiling methods and filling caches on
        // first use would otherwise land in the measured runs.
        AllocatedBy(500, 1);
        // What a chunk costs to start (a copy of the record, the box assembled) is the same for both and cancels.
        var perOpening = (AllocatedBy(2500, 3) - AllocatedBy(500, 2)) / 2000.0;

        // The measured runs differ by 2500 - 500 = 2000 openings, so the limit allows a difference
        // of 2,048,000 bytes between them.
        Assert.InRange(perOpening, 0, 1024);
    }
}
