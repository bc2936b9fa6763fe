/*
 * Gives a box test its own player record and content, and builds the items, handlers and boxes it
 * opens. Construction installs application services over a temporary folder and writes the shared
 * catalog, upgrade table and converter. The chainable methods then add configs by name, and the
 * factory methods load those configs and pair them with handlers. A config must be added before a
 * factory loads it. The player record is reached through a static, so a world has to be disposed
 * before the next one starts.
 */
using Cratelore.Boxes;
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Platform;

namespace Cratelore.Tests.Boxes;

/// <summary>
/// A player of their own (a fresh record in a temporary data folder) and a small content folder: a
/// catalog of one starting, three rare and two epic Vraskers, a three-level upgrade table capped at
/// 30 power points, and a converter giving 2 coins a power point. Tests add their item and box
/// configs, then load; handlers write what they present into <see cref="Journal"/>.
/// </summary>
internal sealed class BoxWorld : IDisposable
{
    /// <summary>
    /// Each string serves as both asset name and _nameKey, so content lookups and unlocking take
    /// the same text. Quenna differs: the asset is "Quenna" and its key "QuennaName".
    /// </summary>
    public static readonly string[] Rares = { "AlphaName", "BravoName", "CharlieName" };
    public static readonly string[] Epics = { "DeltaName", "EchoName" };
    public const int PowerPointsCap = 30;

    private readonly TempDirectory _data = new();
    private readonly IDisposable _application;

    public BoxWorld()
    {
        // The services come before anything touches the player record, so that the record belongs
        // to this world's temporary folder. The folder already exists, because field initializers
        // run before this body.
        _application = Application.Use(new ApplicationServices(_data.Path, SystemLanguage.English));
        Content.Add<GeneralVraskerData>("Quenna", new { _nameKey = "QuennaName", _rarity = "Starting" });
        foreach (var key in Rares) Content.Add<GeneralVraskerData>(key, new { _nameKey = key, _rarity = "Rare" });
        foreach (var key in Epics) Content.Add<GeneralVraskerData>(key, new { _nameKey = key, _rarity = "Epic" });
        // Assets refer to each other by name, so these strings must equal the names added above.
        Content.Add<GeneralVraskersDatas>("Catalog", new { _datas = new[] { "Quenna" }.Concat(Rares).Concat(Epics) });
        // The three steps require 0, 10 and 30 power points and cost 0, 10 and 20 coins.
        Content.Add<VraskerUpgradeSystemConfig>("Upgrades", new
        {
            _upgradeSteps = new[] { new { _coinsPrice = 0, _powerPointsRequired = 0 }, new { _coinsPrice = 10, _powerPointsRequired = 10 }, new { _coinsPrice = 20, _powerPointsRequired = PowerPointsCap } },
        });
        Content.Add<CurrencyConverter>("Converter", new { _ratios = new[] { new { _from = "PowerPoints", _to = "Coins", _ratio = 2f } } });
    }

    /// <summary>
    /// Created by an initializer, which is why the constructor can already add to it.
    /// </summary>
    public JsonContent Content { get; } = new();

    public List<string> Journal { get; } = new();

    public ValidatablePlayerData Player => PlayerDataSavingSystem.ValidatableData;

    public GeneralVraskersDatas Catalog => Load<GeneralVraskersDatas>("Catalog");

    public VraskerUpgradeSystemConfig Upgrades => Load<VraskerUpgradeSystemConfig>("Upgrades");

    public T Load<T>(string name) where T : Engine.Assets.DataAsset => Content.Load<T>(name);

    /// <summary>
    /// The property names of the fields object must match the config's serialized fields exactly,
    /// underscore included. Returning this world lets calls chain.
    /// </summary>
    public BoxWorld Item<T>(string name, object fields) where T : BoxItemConfig
    {
        Content.Add<T>(name, fields);
        return this;
    }

    /// <summary>
    /// The defaults describe a certain, free drop of exactly 5 coins: chance 100, cost 0, and min
    /// equal to max. The cost is what a box sets against its valuation capacity.
    /// </summary>
    public BoxWorld Coins(string name, float chance = 100, int cost = 0, int priority = 0, int min = 5, int max = 5) =>
        Item<CoinsBoxItemConfig>(name, new { _chance = chance, _persistentValuation = cost, _priority = priority, _minCoins = min, _maxCoins = max });

    public BoxWorld Gems(string name, float chance = 100, int cost = 0, int priority = 0, int min = 1, int max = 1) =>
        Item<GemsBoxItemConfig>(name, new { _chance = chance, _persistentValuation = cost, _priority = priority, _minGems = min, _maxGems = max });

    public BoxWorld Vraskers(string name, string rarity, float chance = 100, int cost = 0, int priority = 0) =>
        Item<VraskerBoxItemConfig>(name, new { _chance = chance, _persistentValuation = cost, _priority = priority, _targetVraskerRarity = rarity, _vraskerDatas = "Catalog" });

    /// <summary>
    /// The number of Vraskers is written as the valuation, so an item for 3 Vraskers also takes 3
    /// of a box's capacity. Equal share bounds leave the share per Vrasker no room to vary.
    /// </summary>
    public BoxWorld PowerPoints(string name, int min, int max, int vraskers, float chance = 100, int priority = 0, float minShare = 0.5f, float maxShare = 0.5f) =>
        Item<PowerPointsBoxItemConfig>(name, new
        {
            _chance = chance, _persistentValuation = vraskers, _priority = priority, _minPowerPoints = min, _maxPowerPoints = max,
            _pointsPerVraskerMinBound = minShare, _pointsPerVraskerMaxBound = maxShare,
            _targetVraskerUpgradeSystemConfig = "Upgrades", _targetCurrencyConverter = "Converter",
        });

    /// <summary>
    /// The cost is the bundle's own and comes on top of its parts: cost 3 with parts of 1 and 2
    /// makes 6.
    /// </summary>
    public BoxWorld Complex(string name, string[] parts, float chance = 100, int cost = 0, int priority = 0) =>
        Item<ComplexBoxItemConfig>(name, new { _chance = chance, _persistentValuation = cost, _priority = priority, _subItemConfigs = parts });

    public BoxWorld Box<T>(string name, int raffles = 1, int regular = 100, int bonus = 100, float bonusChance = 0,
        string[]? regularItems = null, string[]? bonusItems = null, int price = 0, string currency = "Coins") where T : BoxConfig
    {
        var fields = new Dictionary<string, object>
        {
            ["_raffles"] = raffles, ["_regularValuationCapacity"] = regular, ["_bonusValuationCapacity"] = bonus, ["_bonusChance"] = bonusChance,
            ["_regularItems"] = regularItems ?? Array.Empty<string>(), ["_bonusItems"] = bonusItems ?? Array.Empty<string>(),
        };
        // Price and currency exist in the paid config alone, so for another box type both
        // arguments are ignored.
        if (typeof(T) == typeof(PaidBoxConfig))
        {
            fields["_price"] = price;
            fields["_currency"] = currency;
        }

        Content.Add<T>(name, fields);
        return this;
    }

    /// <summary>
    /// Handlers made here write to the world's one journal, so its lines show the order of handling
    /// across them. The label tells apart handlers of the same kind.
    /// </summary>
    public JournalingCoinsHandler CoinsHandler(string name = "coins") => new() { Journal = Journal, Label = name };

    public JournalingGemsHandler GemsHandler(string name = "gems") => new() { Journal = Journal, Label = name };

    public JournalingVraskerHandler VraskerHandler(string name = "vraskers") => new() { Journal = Journal, Label = name };

    public JournalingPowerPointsHandler PowerPointsHandler(string name = "points") => new() { Journal = Journal, Label = name };

    public CoinsBoxItem CoinsItem(string config, CoinsGenerationResultHandler handler) => new(Load<CoinsBoxItemConfig>(config), handler);

    public GemsBoxItem GemsItem(string config, GemsGenerationResultHandler handler) => new(Load<GemsBoxItemConfig>(config), handler);

    public VraskerBoxItem VraskerItem(string config, VraskerGenerationResultHandler handler, UnlockedVraskersRarityData index) =>
        new(Load<VraskerBoxItemConfig>(config), handler, index, Catalog);

    public PowerPointsBoxItem PowerPointsItem(string config, PowerPointsGenerationResultHandler handler, CoinsBoxItem coins) =>
        new(Load<PowerPointsBoxItemConfig>(config), handler, coins, Catalog);

    /// <summary>
    /// The items that can drop are those passed here. They are not compared with the config's item
    /// lists, which a test may leave empty.
    /// </summary>
    public FreeBox FreeBox(string config, BoxItem[] regular, BoxItem[]? bonus = null) => new(Load<FreeBoxConfig>(config), regular, bonus ?? Array.Empty<BoxItem>());

    public PaidBox PaidBox(string config, BoxItem[] regular, BoxItem[]? bonus = null) => new(Load<PaidBoxConfig>(config), regular, bonus ?? Array.Empty<BoxItem>());

    /// <summary>
    /// Keys are looked up in the catalog, so this cannot unlock a Vrasker that only UnlockGhost
    /// adds.
    /// </summary>
    public void Unlock(params string[] keys)
    {
        foreach (var key in keys) Player.UnlockVrasker(Catalog.GetData(key));
    }

    public ValidatableUnlockedVraskerData Vrasker(string key) => Player.GetUnlockedVrasker(key);

    /// <summary>Unlocks a Vrasker the catalog lacks, as a save from an older content can hold.</summary>
    public ValidatableUnlockedVraskerData UnlockGhost(string key)
    {
        Content.Add<GeneralVraskerData>(key, new { _nameKey = key, _rarity = "Rare" });
        Player.UnlockVrasker(Load<GeneralVraskerData>(key));
        return Vrasker(key);
    }

    public void Dispose()
    {
        // The static record is dropped while the services and content still stand, and the
        // temporary folder goes last, after its users.
        PlayerDataSavingSystem.Unload();
        _application.Dispose();
        Content.Dispose();
        _data.Dispose();
    }
}
