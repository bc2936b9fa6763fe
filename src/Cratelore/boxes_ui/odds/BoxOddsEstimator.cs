using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Randomness;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Estimates a box's odds from the player's current record with the game's own generation code, the way the
/// odds report does with the same seed: the record is copied on the calling thread and the openings run on a
/// worker in records of their own, so neither the player's record nor the save is touched. Asking again for
/// the same box while the record is as it was (byte for byte as the save would hold it) gives the same estimate.
/// </summary>
public sealed class BoxOddsEstimator
{
    private readonly GeneralVraskersDatas _catalog;
    private readonly Dictionary<BoxConfig, BoxOddsEstimate> _last = new(ReferenceEqualityComparer.Instance);

    public BoxOddsEstimator(GeneralVraskersDatas catalog, int openings, int seed)
    {
        _catalog = catalog;
        Openings = Math.Max(openings, 1);
        Seed = seed;
    }

    public int Openings { get; }

    public int Seed { get; }

    public BoxOddsEstimate Estimate(BoxConfig box, ValidatablePlayerData player)
    {
        var copy = OddsOpener.Copy(player.Record);
        var bytes = SaveFileWriter.ToBytes(copy);
        if (_last.TryGetValue(box, out var last) && !last.Failed && last.Record.AsSpan().SequenceEqual(bytes)) return last;
        var (catalog, openings, seed) = (_catalog, Openings, Seed);
        var estimate = new BoxOddsEstimate(box, bytes, openings, progress =>
        {
            using var random = GlobalRandom.Use(new XorShiftRandom(seed));
            return new BoxOddsSimulator(box, catalog, copy).RunIndependent(openings, progress);
        });
        _last[box] = estimate;
        return estimate;
    }
}
