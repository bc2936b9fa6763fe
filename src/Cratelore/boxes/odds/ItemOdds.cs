/*
 * Keeps two counts for one item config, fed once per opening by the tally and summed when tallies
 * merge.
 */
namespace Cratelore.Boxes;

/// <summary>How often one item of a box dropped.</summary>
public sealed class ItemOdds
{
    internal ItemOdds(BoxItemConfig config) => Config = config;

    public BoxItemConfig Config { get; }

    public long OpeningsWithDrop { get; private set; }

    public long Drops { get; private set; }

    public string Kind => Config switch
    {
        CoinsBoxItemConfig => "coins",
        GemsBoxItemConfig => "gems",
        VraskerBoxItemConfig vraskers => $"{vraskers.TargetVraskerRarity} Vrasker",
        PowerPointsBoxItemConfig => "power points",
        ComplexBoxItemConfig => "bundle",
        _ => Config.GetType().Name,
    };

    internal void Record(int drops)
    {
        Drops += drops;
        // An opening with three drops adds 3 to Drops but 1 here, so this count over all openings
        // gives the share with at least one drop.
        if (drops > 0) OpeningsWithDrop++;
    }

    internal void Add(ItemOdds part)
    {
        Drops += part.Drops;
        OpeningsWithDrop += part.OpeningsWithDrop;
    }
}
