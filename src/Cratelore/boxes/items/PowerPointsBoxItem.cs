using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Diagnostics;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>
/// Draws power points and spreads them over a few unlocked Vraskers still below the cap of the
/// upgrade table. Its valuation is the most Vraskers one drop involves; whatever cannot be placed
/// becomes coins, recorded by the coins item. Vraskers of the save that the catalog lacks get none.
/// </summary>
public sealed class PowerPointsBoxItem : BoxItem
{
    private readonly Drawing _drawing;
    private readonly int _persistentValuation;

    public PowerPointsBoxItem(
        PowerPointsBoxItemConfig config,
        PowerPointsGenerationResultHandler generationResultHandler,
        CoinsBoxItem coinsBoxItem,
        GeneralVraskersDatas generalVraskersDatas) : base(config)
    {
        _drawing = new Drawing(config, generationResultHandler, coinsBoxItem, generalVraskersDatas);
        _persistentValuation = config.PersistentValuation;
    }

    private PowerPointsBoxItem(PowerPointsBoxItem source, int persistentValuation) : base(source.TargetConfig)
    {
        _drawing = source._drawing;
        _persistentValuation = persistentValuation;
    }

    /// <summary>The cost, and the most Vraskers one drop shares its points among.</summary>
    public override int PersistentValuation => _persistentValuation;

    public override IResultHandler Generate()
    {
        var drawing = _drawing;
        var points = GlobalRandom.RangeInclusive(drawing.MinPowerPoints, drawing.MaxPowerPoints);
        var upgradable = ExtractUpgradableVraskers();
        if (upgradable.Count == 0)
        {
            GenerateCoins(points);
            return drawing.Handler;
        }

        var involved = ExtractInvolvedVraskers(upgradable);
        var left = SharePowerPoints(involved, points);
        GenerateCoins(left);
        return drawing.Handler;
    }

    /// <summary>
    /// The same item involving at most <paramref name="boxValuation"/> Vraskers, so it always fits: a new one
    /// with less budget left, the item itself when the budget holds its whole valuation.
    /// </summary>
    protected override BoxItem OnGetRevaluatedItem(int boxValuation) =>
        boxValuation >= PersistentValuation ? this : new PowerPointsBoxItem(this, boxValuation);

    private List<ValidatableUnlockedVraskerData> ExtractUpgradableVraskers()
    {
        var cap = _drawing.Upgrades.MaxLevelPowerPointsRequired;
        var catalog = _drawing.Catalog;
        var upgradable = _drawing.Upgradable;
        upgradable.Clear();
        foreach (var vrasker in PlayerDataSavingSystem.ValidatableData.UnlockedVraskerViews)
        {
            if (vrasker.PowerPoints < cap && catalog.TryGetData(vrasker.NameKey, out _)) upgradable.Add(vrasker);
        }

        return upgradable;
    }

    private List<ValidatableUnlockedVraskerData> ExtractInvolvedVraskers(List<ValidatableUnlockedVraskerData> upgradable)
    {
        var involved = _drawing.Involved;
        involved.Clear();
        for (var i = 0; i < PersistentValuation && upgradable.Count > 0; i++)
        {
            var index = GlobalRandom.RangeExclusive(0, upgradable.Count);
            involved.Add(upgradable[index]);
            upgradable.RemoveAt(index);
        }

        return involved;
    }

    /// <summary>Gives each involved Vrasker its share and records it; returns the points that could not be placed.</summary>
    private int SharePowerPoints(List<ValidatableUnlockedVraskerData> involved, int points)
    {
        Log.Info($"InvolvedVraskers Count: {involved.Count}");
        var drawing = _drawing;
        var cap = drawing.Upgrades.MaxLevelPowerPointsRequired;
        var remaining = points;
        for (var i = 0; i < involved.Count; i++)
        {
            var vrasker = involved[i];
            var before = vrasker.PowerPoints;
            int share;
            if (i == involved.Count - 1)
            {
                share = remaining;
                remaining = 0;
            }
            else
            {
                var fraction = GlobalRandom.Range(drawing.PointsPerVraskerMinBound, drawing.PointsPerVraskerMaxBound);
                share = (int)MathF.Round(fraction * remaining, MidpointRounding.ToEven);
                remaining -= share;
            }

            vrasker.PowerPoints = before + share;
            if (vrasker.PowerPoints > cap)
            {
                var excess = vrasker.PowerPoints - cap;
                vrasker.PowerPoints = cap;
                remaining += excess;
                Log.Info($"Excess powerpoints detected: Vrasker: {vrasker.NameKey} powerPoints: {excess}");
            }

            var gain = vrasker.PowerPoints - before;
            Log.Info($"Vrasker: {vrasker.NameKey} Points mined: {gain}");
            drawing.Handler.Add(vrasker, gain);
        }

        return remaining;
    }

    private void GenerateCoins(int powerPoints)
    {
        var coins = _drawing.Converter.Convert(powerPoints, CurrencyType.PowerPoints, CurrencyType.Coins);
        PlayerDataSavingSystem.ValidatableData.Coins += coins;
        _drawing.CoinsItem.Generate(coins);
        Log.Info($"Coins {coins} generated from powerPoints: {powerPoints}");
    }

    /// <summary>What every version of one item shares: the bounds read from its config, its tables and the working lists of a drop.</summary>
    private sealed class Drawing
    {
        public Drawing(
            PowerPointsBoxItemConfig config,
            PowerPointsGenerationResultHandler handler,
            CoinsBoxItem coinsItem,
            GeneralVraskersDatas catalog)
        {
            MinPowerPoints = Math.Max(config.MinPowerPoints, 0);
            MaxPowerPoints = Math.Max(config.MaxPowerPoints, MinPowerPoints);
            PointsPerVraskerMinBound = Math.Clamp(config.PointsPerVraskerMinBound, 0f, 1f);
            PointsPerVraskerMaxBound = Math.Clamp(config.PointsPerVraskerMaxBound, PointsPerVraskerMinBound, 1f);
            Upgrades = config.TargetVraskerUpgradeSystemConfig
                ?? throw new ArgumentException($"\"{config.Name}\" names no upgrade table.", nameof(config));
            Converter = config.TargetCurrencyConverter
                ?? throw new ArgumentException($"\"{config.Name}\" names no currency converter.", nameof(config));
            Handler = handler;
            CoinsItem = coinsItem;
            Catalog = catalog;
        }

        public int MinPowerPoints { get; }

        public int MaxPowerPoints { get; }

        public float PointsPerVraskerMinBound { get; }

        public float PointsPerVraskerMaxBound { get; }

        public VraskerUpgradeSystemConfig Upgrades { get; }

        public CurrencyConverter Converter { get; }

        public PowerPointsGenerationResultHandler Handler { get; }

        public CoinsBoxItem CoinsItem { get; }

        public GeneralVraskersDatas Catalog { get; }

        public List<ValidatableUnlockedVraskerData> Upgradable { get; } = new();

        public List<ValidatableUnlockedVraskerData> Involved { get; } = new();
    }
}
