using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>
/// Builds a box straight from its config, as the scene's providers would: one item per item config
/// (shared by every list that names it, bundle parts included), one handler per kind of result.
/// Items of equal priority go in the order the box lists them. Coins made of leftover power points
/// are recorded by the box's first coins item, or by a stand-in when the box has none. Items that do
/// not count the collection are kept from one assembly of the same box to the next, as a scene keeps
/// its items between openings; Vrasker items, and bundles holding one, follow the index they are given.
/// </summary>
public sealed class OddsBoxAssembler
{
    private readonly GeneralVraskersDatas _catalog;
    private readonly CoinsGenerationResultHandler _coins = new();
    private readonly GemsGenerationResultHandler _gems = new();
    private readonly VraskerGenerationResultHandler _vraskers = new();
    private readonly PowerPointsGenerationResultHandler _powerPoints = new();
    private readonly CoinsBoxItemConfig _standInCoinsConfig = new();
    private readonly Dictionary<BoxItemConfig, BoxItem?> _kept = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BoxItemConfig, BoxItem?> _countingItems = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<BoxItemConfig> _building = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<BoxItemConfig> _reported = new(ReferenceEqualityComparer.Instance);
    private UnlockedVraskersRarityData _index = null!;
    private CoinsBoxItem? _convertedCoinsItem;
    private BoxConfig? _config;

    public OddsBoxAssembler(GeneralVraskersDatas catalog) => _catalog = catalog;

    /// <summary>A new box of <paramref name="config"/> whose Vrasker items count the collection through <paramref name="index"/>.</summary>
    public Box Assemble(BoxConfig config, UnlockedVraskersRarityData index)
    {
        if (!ReferenceEquals(config, _config))
        {
            _config = config;
            _kept.Clear();
            _convertedCoinsItem = null;
        }

        _index = index;
        _countingItems.Clear();
        var regular = Items(config.RegularItems);
        var bonus = Items(config.BonusItems);
        return config switch
        {
            FreeBoxConfig free => new FreeBox(free, regular, bonus),
            PaidBoxConfig paid => new PaidBox(paid, regular, bonus),
            AdBoxConfig ad => new AdBox(ad, regular, bonus),
            _ => throw new ArgumentException($"{config.GetType().FullName} is not a box kind the game knows.", nameof(config)),
        };
    }

    private BoxItem[] Items(IReadOnlyList<BoxItemConfig> configs)
    {
        var items = new BoxItem[configs.Count];
        var count = 0;
        foreach (var config in configs)
        {
            var item = config == null ? null : Item(config);
            if (item != null) items[count++] = item;
        }

        if (count < items.Length) Array.Resize(ref items, count);
        return items;
    }

    private BoxItem? Item(BoxItemConfig config)
    {
        if (_kept.TryGetValue(config, out var built) || _countingItems.TryGetValue(config, out built)) return built;
        if (!_building.Add(config))
        {
            Report(config, "is part of its own item: the part is left out");
            return null;
        }

        try
        {
            built = Build(config);
        }
        finally
        {
            _building.Remove(config);
        }

        if (built != null && CountsTheCollection(built)) _countingItems[config] = built;
        else _kept[config] = built;
        return built;
    }

    private bool CountsTheCollection(BoxItem item) =>
        item is VraskerBoxItem || item is ComplexBoxItem bundle && bundle.SubItems.Any(part => _countingItems.ContainsKey(part.TargetConfig));

    private BoxItem? Build(BoxItemConfig config)
    {
        switch (config)
        {
            case CoinsBoxItemConfig coins:
                return new CoinsBoxItem(coins, _coins);
            case GemsBoxItemConfig gems:
                return new GemsBoxItem(gems, _gems);
            case VraskerBoxItemConfig vraskers when vraskers.VraskerDatas != null:
                return new VraskerBoxItem(vraskers, _vraskers, _index, _catalog);
            case PowerPointsBoxItemConfig points when points.TargetVraskerUpgradeSystemConfig != null && points.TargetCurrencyConverter != null:
                return new PowerPointsBoxItem(points, _powerPoints, ConvertedCoinsItem(), _catalog);
            case ComplexBoxItemConfig bundle:
                return new ComplexBoxItem(bundle, new ComplexBoxItemGenerationResultHandler(), Items(bundle.SubItemConfigs));
            default:
                Report(config, "lacks what its item needs (a catalog, an upgrade table or a converter): it is left out");
                return null;
        }
    }

    private CoinsBoxItem ConvertedCoinsItem()
    {
        if (_convertedCoinsItem != null) return _convertedCoinsItem;
        var first = _config!.RegularItems.Concat(_config.BonusItems).OfType<CoinsBoxItemConfig>().FirstOrDefault();
        _convertedCoinsItem = first != null ? (CoinsBoxItem)Item(first)! : new CoinsBoxItem(_standInCoinsConfig, _coins);
        return _convertedCoinsItem;
    }

    private void Report(BoxItemConfig config, string problem)
    {
        if (_reported.Add(config)) Log.Warning($"Item \"{config.Name}\" of box \"{_config?.Name}\" {problem}.");
    }
}
