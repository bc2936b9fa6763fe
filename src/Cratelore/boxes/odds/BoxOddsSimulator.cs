using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Platform;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>
/// Opens a box many times through the real generation code, in player records of its own: a fresh
/// record, or a copy of a given one, held in memory and never saved; no file is read or written.
/// Independent runs start every opening from that state again, on every core: the openings are split
/// into fixed chunks, each opened with its own generator seeded from the run's seed and the chunk's
/// number, so a seed gives the same tally whatever the number of cores. Sequential runs open one
/// after another on one record, as a player would. A player short of a paid box's price is given what
/// is missing first (and counted).
/// </summary>
public sealed class BoxOddsSimulator
{
    /// <summary>Openings of one chunk of an independent run.</summary>
    public const int ChunkSize = 4096;

    private readonly BoxConfig _config;
    private readonly GeneralVraskersDatas _catalog;
    private readonly PlayerData _startingRecord;

    public BoxOddsSimulator(BoxConfig config, GeneralVraskersDatas catalog, PlayerData? startingRecord = null)
    {
        _config = config;
        _catalog = catalog;
        _startingRecord = OddsOpener.Copy(startingRecord ?? new PlayerData());
        // Repaired once here, with its warnings, so that the copies each opening starts from are sound.
        _ = new ValidatablePlayerData(_startingRecord);
    }

    /// <summary>At most this many threads open chunks at once; every core unless set.</summary>
    public int? MaxThreads { get; set; }

    /// <summary>
    /// Each opening from the starting state again: the odds of one opening. The run's seed is drawn
    /// from the global generator; <paramref name="progress"/> is called on the calling thread.
    /// </summary>
    public BoxOddsTally RunIndependent(int openings, Action<long>? progress = null)
    {
        var seed = GlobalRandom.RangeInclusive(int.MinValue, int.MaxValue);
        var total = new OddsOpener(_config, _catalog, _startingRecord).Tally;
        var chunks = (openings + ChunkSize - 1) / ChunkSize;
        long done = 0;
        var gate = new object();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = MaxThreads ?? Environment.ProcessorCount };
        var run = Task.Run(() => Parallel.For(0, chunks, parallel,
            () => new OddsOpener(_config, _catalog, _startingRecord),
            (chunk, _, opener) =>
            {
                var first = (long)chunk * ChunkSize;
                var count = (int)Math.Min(ChunkSize, openings - first);
                opener.OpenChunk(ChunkSeed(seed, chunk), first, count);
                Interlocked.Add(ref done, count);
                return opener;
            },
            opener =>
            {
                lock (gate) total.Add(opener.Tally);
            }));
        if (progress != null)
        {
            while (!run.Wait(50)) progress(Interlocked.Read(ref done));
        }

        run.GetAwaiter().GetResult();
        progress?.Invoke(openings);
        return total;
    }

    /// <summary>One opening after another on one record.</summary>
    public BoxOddsTally RunSequential(int openings, Action<long>? progress = null)
    {
        var opener = new OddsOpener(_config, _catalog, _startingRecord);
        return opener.OpenInSequence(openings, progress);
    }

    /// <summary>A well-mixed seed for a chunk (the SplitMix64 finaliser over the run's seed and the chunk's number).</summary>
    internal static int ChunkSeed(int seed, long chunk)
    {
        var z = ((ulong)(uint)seed << 32 | (uint)chunk) + 0x9E3779B97F4A7C15ul * (ulong)(chunk + 1);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return (int)(z ^ (z >> 31));
    }
}
