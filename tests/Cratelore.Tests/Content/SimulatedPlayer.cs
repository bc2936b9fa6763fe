using Cratelore.Boxes;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.ResourcesMining;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Assets;
using Engine.Platform;
using Engine.UI;

namespace Cratelore.Tests.Content;

/// <summary>
/// A player of the real content, from a fresh record, through the game's own miners, boxes and upgrader.
/// They press the mining button in bursts (<see cref="DefaultPressesPerFreeBox"/> presses unless told), open the free box after each
/// burst, upgrade the selected Vrasker whenever the table allows, then open every gem box and coin box they
/// can pay for. Play time counts one second a press and, per opening, the windows the presentation shows.
/// With no presses between free boxes the player only opens boxes, paying with what the boxes give.
/// </summary>
internal sealed class SimulatedPlayer : IDisposable
{
    public const double PressSeconds = 1.0;
    public const double OpeningSeconds = 5.0;       // entry window with its tap, and the summary
    public const double NewVraskerSeconds = 4.0;    // one unlock window per new Vrasker
    public const double ResultWindowSeconds = 1.5;  // coins, gems, and one window per Vrasker given power points
    public const double UpgradeSeconds = 3.0;
    public const int DefaultPressesPerFreeBox = 30;

    private readonly TempDirectory _data = new();
    private readonly IDisposable _application;
    private readonly UnlockedVraskersRarityData _index;
    private readonly ResourceMiner[] _miners;
    private readonly VraskerUpgradeSystemConfig _upgrades;
    private readonly Dictionary<string, (Box Box, PaidBoxConfig? Paid)> _boxes = new();
    private readonly GeneralVraskersDatas _catalog;
    private readonly int _pressesPerFreeBox;
    private int _newThisOpening;

    public SimulatedPlayer(AssetDatabase assets, int pressesPerFreeBox = DefaultPressesPerFreeBox)
    {
        _pressesPerFreeBox = pressesPerFreeBox;
        _application = Application.Use(new ApplicationServices(_data.Path, SystemLanguage.English));
        PlayerDataSavingSystem.Unload();
        _catalog = assets.Load<GeneralVraskersDatas>("GeneralVraskersDatas");
        _upgrades = assets.Load<VraskerUpgradeSystemConfig>("VraskerUpgradeSystemConfig");
        _index = new UnlockedVraskersRarityData(_catalog);
        var button = new Button();
        _miners = new ResourceMiner[]
        {
            new TrophiesMiner(assets.Load<TrophiesMinerConfig>("TrophiesMinerConfig"), _upgrades, button),
            new CoinsMiner(assets.Load<CoinsMinerConfig>("CoinsMinerConfig"), button),
            new GemsMiner(assets.Load<GemsMinerConfig>("GemsMinerConfig"), button),
            new PassTokensMiner(assets.Load<PassTokensMinerConfig>("PassTokensMinerConfig"), assets.Load<PassConfig>("PassConfig"), button),
        };
        foreach (var name in new[] { "FreeBox", "CoinsBox", "GemsBox" })
        {
            var config = assets.Load<BoxConfig>(name);
            _boxes[name] = (new OddsBoxAssembler(_catalog).Assemble(config, _index), config as PaidBoxConfig);
        }

        Player.OnVraskerUnlocked += _ => _newThisOpening++;
    }

    public ValidatablePlayerData Player => PlayerDataSavingSystem.ValidatableData;

    public double Seconds { get; private set; }

    public int Presses { get; private set; }

    public int Upgrades { get; private set; }

    public Dictionary<string, int> Openings { get; } = new() { ["FreeBox"] = 0, ["CoinsBox"] = 0, ["GemsBox"] = 0 };

    /// <summary>When the player first owned every Vrasker of each rarity that boxes give.</summary>
    public Dictionary<VraskerRarity, double> RarityCompletedAt { get; } = new();

    public IEnumerable<VraskerRarity> BoxRarities =>
        Enum.GetValues<VraskerRarity>().Where(r => r >= VraskerRarity.Rare && _catalog.GetRarityCollection(r).Count > 0);

    public bool OwnsEveryBoxVrasker => BoxRarities.All(RarityCompletedAt.ContainsKey);

    /// <summary>Plays until every Vrasker that boxes give is owned, or the time is up.</summary>
    public void Play(double maxSeconds)
    {
        while (!OwnsEveryBoxVrasker && Seconds < maxSeconds)
        {
            for (var i = 0; i < _pressesPerFreeBox; i++) Press();
            Open("FreeBox");
            UpgradeSelected();
            while (CanPay("GemsBox")) Open("GemsBox");
            while (CanPay("CoinsBox")) Open("CoinsBox");
        }
    }

    private void Press()
    {
        foreach (var miner in _miners) miner.Mine();
        Presses++;
        Seconds += PressSeconds;
    }

    private bool CanPay(string box)
    {
        var paid = _boxes[box].Paid!;
        return Player.GetCurrencyAmount(paid.Currency) >= paid.Price;
    }

    private void Open(string name)
    {
        var (box, paid) = _boxes[name];
        var price = paid?.Price ?? 0;
        var coins = Player.Coins + (paid?.Currency == CurrencyType.Coins ? -price : 0);
        var gems = Player.Gems + (paid?.Currency == CurrencyType.Gems ? -price : 0);
        var points = Player.UnlockedVraskers.Values.ToDictionary(v => v.NameKey, v => v.PowerPoints);
        _newThisOpening = 0;
        box.Open();
        Openings[name]++;
        var pointWindows = Player.UnlockedVraskers.Values.Count(v => points.TryGetValue(v.NameKey, out var before) && v.PowerPoints > before);
        var windows = pointWindows + (Player.Coins > coins ? 1 : 0) + (Player.Gems > gems ? 1 : 0);
        Seconds += OpeningSeconds + NewVraskerSeconds * _newThisOpening + ResultWindowSeconds * windows;
        foreach (var rarity in BoxRarities)
        {
            if (!RarityCompletedAt.ContainsKey(rarity) && _index.GetRarityCollection(rarity).Count >= _catalog.GetRarityCollection(rarity).Count)
            {
                RarityCompletedAt[rarity] = Seconds;
            }
        }
    }

    private void UpgradeSelected()
    {
        var upgrader = new VraskerUpgrader(_upgrades);
        var selected = Player.SelectedVrasker;
        upgrader.Init(selected);
        while (true)
        {
            var level = selected.PowerLevel;
            upgrader.Upgrade();
            if (selected.PowerLevel == level) return;
            Upgrades++;
            Seconds += UpgradeSeconds;
        }
    }

    public void Dispose()
    {
        _index.Dispose();
        PlayerDataSavingSystem.Unload();
        _application.Dispose();
        _data.Dispose();
    }
}
