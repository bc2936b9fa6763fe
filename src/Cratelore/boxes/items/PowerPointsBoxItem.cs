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
    private readonly int _minPowerPoints;
    private readonly int _maxPowerPoints;
    private readonly float _pointsPerVraskerMinBound;
    private readonly float _pointsPerVraskerMaxBound;
    private readonly VraskerUpgradeSystemConfig _vraskerUpgradeSystemConfig;
    private readonly CurrencyConverter _currencyConverter;
    private readonly PowerPointsGenerationResultHandler _generationResultHandler;
    private readonly CoinsBoxItem _coinsBoxItem;
    private readonly GeneralVraskersDatas _generalVraskersDatas;
    private readonly int _persistentValuation;
    // Working lists of one drop, made on first use and kept for the next.
    private List<ValidatableUnlockedVraskerData>? _upgradable;
    private List<ValidatableUnlockedVraskerData>? _involved;

    public PowerPointsBoxItem(
        PowerPointsBoxItemConfig config,
        PowerPointsGenerationResultHandler generationResultHandler,
        CoinsBoxItem coinsBoxItem,
        GeneralVraskersDatas generalVraskersDatas)
        : this(config, generationResultHandler, coinsBoxItem, generalVraskersDatas, config.PersistentValuation)
    {
    }

    private PowerPointsBoxItem(
        PowerPointsBoxItemConfig config,
        PowerPointsGenerationResultHandler generationResultHandler,
        CoinsBoxItem coinsBoxItem,
        GeneralVraskersDatas generalVraskersDatas,
        int persistentValuation) : base(config)
    {
        _minPowerPoints = Math.Max(config.MinPowerPoints, 0);
        _maxPowerPoints = Math.Max(config.MaxPowerPoints, _minPowerPoints);
        _pointsPerVraskerMinBound = Math.Clamp(config.PointsPerVraskerMinBound, 0f, 1f);
        _pointsPerVraskerMaxBound = Math.Clamp(config.PointsPerVraskerMaxBound, _pointsPerVraskerMinBound, 1f);
        _vraskerUpgradeSystemConfig = config.TargetVraskerUpgradeSystemConfig
            ?? throw new ArgumentException($"\"{config.Name}\" names no upgrade table.", nameof(config));
        _currencyConverter = config.TargetCurrencyConverter
            ?? throw new ArgumentException($"\"{config.Name}\" names no currency converter.", nameof(config));
        _generationResultHandler = generationResultHandler;
        _coinsBoxItem = coinsBoxItem;
        _generalVraskersDatas = generalVraskersDatas;
        _persistentValuation = persistentValuation;
    }

    /// <summary>The cost, and the most Vraskers one drop shares its points among.</summary>
    public override int PersistentValuation => _persistentValuation;

    public override IResultHandler Generate()
    {
        var points = GlobalRandom.RangeInclusive(_minPowerPoints, _maxPowerPoints);
        var upgradable = ExtractUpgradableVraskers();
        if (upgradable.Count == 0)
        {
            GenerateCoins(points);
            return _generationResultHandler;
        }

        var involved = ExtractInvolvedVraskers(upgradable);
        var shares = new Dictionary<ValidatableUnlockedVraskerData, int>(involved.Count, ReferenceEqualityComparer.Instance);
        var left = SharePowerPoints(involved, points, shares);
        GenerateCoins(left);
        _generationResultHandler.Result += new PowerPointsGenerationResult(shares);
        return _generationResultHandler;
    }

    /// <summary>The same item involving at most <paramref name="boxValuation"/> Vraskers, so it always fits.</summary>
    protected override BoxItem OnGetRevaluatedItem(int boxValuation) =>
        new PowerPointsBoxItem((PowerPointsBoxItemConfig)TargetConfig, _generationResultHandler, _coinsBoxItem, _generalVraskersDatas, Math.Min(boxValuation, PersistentValuation));

    private List<ValidatableUnlockedVraskerData> ExtractUpgradableVraskers()
    {
        var cap = _vraskerUpgradeSystemConfig.MaxLevelPowerPointsRequired;
        var upgradable = _upgradable ??= new List<ValidatableUnlockedVraskerData>();
        upgradable.Clear();
        foreach (var vrasker in PlayerDataSavingSystem.ValidatableData.UnlockedVraskers.Values)
        {
            if (vrasker.PowerPoints < cap && _generalVraskersDatas.TryGetData(vrasker.NameKey, out _)) upgradable.Add(vrasker);
        }

        return upgradable;
    }

    private List<ValidatableUnlockedVraskerData> ExtractInvolvedVraskers(List<ValidatableUnlockedVraskerData> upgradable)
    {
        var involved = _involved ??= new List<ValidatableUnlockedVraskerData>(Math.Min(Math.Max(PersistentValuation, 0), upgradable.Count));
        involved.Clear();
        for (var i = 0; i < PersistentValuation && upgradable.Count > 0; i++)
        {
            var index = GlobalRandom.RangeExclusive(0, upgradable.Count);
            involved.Add(upgradable[index]);
            upgradable.RemoveAt(index);
        }

        return involved;
    }

    /// <summary>Gives each involved Vrasker its share; returns the points that could not be placed.</summary>
    private int SharePowerPoints(List<ValidatableUnlockedVraskerData> involved, int points, Dictionary<ValidatableUnlockedVraskerData, int> shares)
    {
        Log.Info($"InvolvedVraskers Count: {involved.Count}");
        var cap = _vraskerUpgradeSystemConfig.MaxLevelPowerPointsRequired;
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
                var fraction = GlobalRandom.Range(_pointsPerVraskerMinBound, _pointsPerVraskerMaxBound);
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
            shares[vrasker] = gain;
        }

        return remaining;
    }

    private void GenerateCoins(int powerPoints)
    {
        var coins = _currencyConverter.Convert(powerPoints, CurrencyType.PowerPoints, CurrencyType.Coins);
        PlayerDataSavingSystem.ValidatableData.Coins += coins;
        _coinsBoxItem.Generate(coins);
        Log.Info($"Coins {coins} generated from powerPoints: {powerPoints}");
    }
}
