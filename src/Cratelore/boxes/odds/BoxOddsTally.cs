/*
 * Counts what the openings of one box gave, in rows set up from the box's item lists and the
 * catalog. While a box opens, drops and unlocks collect in two per-opening arrays; EndOpening
 * folds them into the rows and zeroes them for the next opening. Start comes before the first
 * opening, so that each rarity knows what was owned beforehand. Add merges a finished tally into
 * this one and takes no lock, so callers on several threads must serialise it.
 */
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;

namespace Cratelore.Boxes;

/// <summary>What a run of openings of one box gave: per item, per resource and per rarity.</summary>
public sealed class BoxOddsTally
{
    /// <summary>
    /// Keyed by instance: a config named twice, or in both lists, has one row that takes all its
    /// drops.
    /// </summary>
    private readonly Dictionary<BoxItemConfig, int> _itemIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<ItemOdds> _items = new();
    private readonly Dictionary<VraskerRarity, RarityOdds> _rarities = new();
    private int[] _dropsThisOpening = Array.Empty<int>();
    /// <summary>
    /// Indexed by the rarity's numeric value, so the enum's values must run from 0 without gaps.
    /// </summary>
    private readonly int[] _newThisOpening = new int[Enum.GetValues<VraskerRarity>().Length];

    public BoxOddsTally(BoxConfig config, GeneralVraskersDatas catalog)
    {
        Config = config;
        foreach (var item in config.RegularItems.Concat(config.BonusItems))
        {
            if (item == null || _itemIndex.ContainsKey(item)) continue;
            _itemIndex.Add(item, _items.Count);
            _items.Add(new ItemOdds(item));
        }

        _dropsThisOpening = new int[_items.Count];
        foreach (var rarity in Enum.GetValues<VraskerRarity>())
        {
            var total = catalog.GetRarityCollection(rarity).Count;
            // A rarity with nothing in the catalog gets no row: with a total of 0 it would count
            // as complete from the start.
            if (total > 0) _rarities.Add(rarity, new RarityOdds(rarity, total));
        }
    }

    public BoxConfig Config { get; }

    public long Openings { get; private set; }

    /// <summary>Openings before which the player was given the price, having too little.</summary>
    public long PriceGrants { get; internal set; }

    public IReadOnlyList<ItemOdds> Items => _items;

    public IEnumerable<RarityOdds> Rarities => _rarities.Values.OrderBy(r => r.Rarity);

    public ValueHistogram Coins { get; } = new();

    public ValueHistogram Gems { get; } = new();

    public ValueHistogram PowerPoints { get; } = new();

    internal void ItemDropped(BoxItem item)
    {
        if (_itemIndex.TryGetValue(item.TargetConfig, out var index)) _dropsThisOpening[index]++;
    }

    internal void VraskerUnlocked(GeneralVraskerData vrasker) => _newThisOpening[(int)vrasker.Rarity]++;

    /// <summary>Ends the opening numbered <paramref name="opening"/> (from 1) of the run.</summary>
    internal void EndOpening(int coins, int gems, int powerPoints, UnlockedVraskersRarityData owned, long opening)
    {
        Openings++;
        Coins.Add(coins);
        Gems.Add(gems);
        PowerPoints.Add(powerPoints);
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Record(_dropsThisOpening[i]);
            _dropsThisOpening[i] = 0;
        }

        foreach (var odds in _rarities.Values)
        {
            // The owned count must already include this opening's unlocks, as the rarity compares
            // it with its total to date its completion.
            odds.Record(_newThisOpening[(int)odds.Rarity], owned.GetRarityCollection(odds.Rarity).Count, opening);
            _newThisOpening[(int)odds.Rarity] = 0;
        }
    }

    /// <summary>Adds what another part of the same run gave; parts may be added in any order.</summary>
    internal void Add(BoxOddsTally part)
    {
        Openings += part.Openings;
        PriceGrants += part.PriceGrants;
        Coins.Add(part.Coins);
        Gems.Add(part.Gems);
        PowerPoints.Add(part.PowerPoints);
        // Item rows are matched by position, so both tallies must come from the same box config
        // and catalog.
        for (var i = 0; i < _items.Count; i++) _items[i].Add(part._items[i]);
        foreach (var odds in _rarities.Values) odds.Add(part._rarities[odds.Rarity]);
    }

    internal void Start(UnlockedVraskersRarityData owned)
    {
        foreach (var odds in _rarities.Values) odds.Start(owned.GetRarityCollection(odds.Rarity).Count);
    }
}
