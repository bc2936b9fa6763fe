using Cratelore.Vraskers;

namespace Cratelore.Boxes;

/// <summary>New Vraskers of one rarity over a run, and when the whole rarity was first owned.</summary>
public sealed class RarityOdds
{
    internal RarityOdds(VraskerRarity rarity, int inCatalog)
    {
        Rarity = rarity;
        InCatalog = inCatalog;
    }

    public VraskerRarity Rarity { get; }

    public int InCatalog { get; }

    public int OwnedAtStart { get; private set; }

    public int OwnedAtEnd { get; private set; }

    public long OpeningsWithNew { get; private set; }

    public long NewVraskers { get; private set; }

    /// <summary>The opening after which the player first owned every Vrasker of the rarity; 0 when owned from the start, null when never.</summary>
    public long? CompletedAfter { get; private set; }

    private long _lastOpening;

    internal void Start(int owned)
    {
        OwnedAtStart = owned;
        OwnedAtEnd = owned;
        CompletedAfter = owned >= InCatalog ? 0 : null;
    }

    internal void Record(int unlocked, int ownedNow, long opening)
    {
        NewVraskers += unlocked;
        if (unlocked > 0) OpeningsWithNew++;
        if (opening >= _lastOpening)
        {
            _lastOpening = opening;
            OwnedAtEnd = ownedNow;
        }

        if (ownedNow >= InCatalog && (CompletedAfter == null || opening < CompletedAfter)) CompletedAfter = opening;
    }

    internal void Add(RarityOdds part)
    {
        NewVraskers += part.NewVraskers;
        OpeningsWithNew += part.OpeningsWithNew;
        if (part._lastOpening > _lastOpening)
        {
            _lastOpening = part._lastOpening;
            OwnedAtEnd = part.OwnedAtEnd;
        }

        if (part.CompletedAfter is { } completed && (CompletedAfter == null || completed < CompletedAfter)) CompletedAfter = completed;
    }
}
