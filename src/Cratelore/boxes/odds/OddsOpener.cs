using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Platform;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>
/// One thread's part of an odds run: its own generator, its own scratch player record (under a data
/// folder name of its own that is never created) and its own tally, which the run adds up at the end.
/// </summary>
internal sealed class OddsOpener
{
    private readonly BoxConfig _config;
    private readonly GeneralVraskersDatas _catalog;
    private readonly PlayerData _startingRecord;
    private readonly ApplicationServices _application;
    private readonly XorShiftRandom _random = new(1);
    private readonly Action<BoxItem> _dropped;
    private readonly Action<GeneralVraskerData> _unlocked;

    public OddsOpener(BoxConfig config, GeneralVraskersDatas catalog, PlayerData startingRecord)
    {
        _config = config;
        _catalog = catalog;
        _startingRecord = startingRecord;
        _application = new ApplicationServices(NewScratchKey(), SystemLanguage.English);
        Tally = new BoxOddsTally(config, catalog);
        _dropped = item => Tally.ItemDropped(item);
        _unlocked = vrasker => Tally.VraskerUnlocked(vrasker);
        using (Application.Use(_application))
        {
            PlayerDataSavingSystem.UseRecord(Copy(startingRecord));
            using (var index = new UnlockedVraskersRarityData(catalog)) Tally.Start(index);
            PlayerDataSavingSystem.Unload();
        }
    }

    public BoxOddsTally Tally { get; }

    /// <summary>
    /// Opens <paramref name="count"/> boxes numbered from <paramref name="first"/> + 1, each from the
    /// starting record. A new assembler per chunk keeps what items carry between openings within the chunk.
    /// </summary>
    public void OpenChunk(int seed, long first, int count, Action opened)
    {
        _random.Reseed(seed);
        using var application = Application.Use(_application);
        using var random = GlobalRandom.Use(_random);
        var assembler = new OddsBoxAssembler(_catalog);
        try
        {
            for (var i = 0; i < count; i++)
            {
                PlayerDataSavingSystem.UseRecord(Copy(_startingRecord));
                using var index = new UnlockedVraskersRarityData(_catalog);
                Open(assembler.Assemble(_config, index), index, first + i + 1);
                opened();
            }
        }
        finally
        {
            PlayerDataSavingSystem.Unload();
        }
    }

    /// <summary>Opens the boxes one after another on one record, drawing from the global generator.</summary>
    public BoxOddsTally OpenInSequence(int openings, Action<long>? progress)
    {
        using var application = Application.Use(_application);
        try
        {
            PlayerDataSavingSystem.UseRecord(Copy(_startingRecord));
            using var index = new UnlockedVraskersRarityData(_catalog);
            var box = new OddsBoxAssembler(_catalog).Assemble(_config, index);
            for (var i = 0; i < openings; i++)
            {
                Open(box, index, i + 1);
                progress?.Invoke(i + 1);
            }
        }
        finally
        {
            PlayerDataSavingSystem.Unload();
        }

        return Tally;
    }

    private void Open(Box box, UnlockedVraskersRarityData index, long opening)
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        var (price, currency) = _config is PaidBoxConfig paid ? (paid.Price, paid.Currency) : (0, CurrencyType.Coins);
        if (price > 0 && currency != CurrencyType.PowerPoints && player.GetCurrencyAmount(currency) < price)
        {
            player.AddCurrencyAmount(currency, price - player.GetCurrencyAmount(currency));
            Tally.PriceGrants++;
        }

        var coins = player.Coins;
        var gems = player.Gems;
        var points = TotalPowerPoints(player);
        box.OnItemGenerated += _dropped;
        player.OnVraskerUnlocked += _unlocked;
        try
        {
            box.Open();
        }
        finally
        {
            box.OnItemGenerated -= _dropped;
            player.OnVraskerUnlocked -= _unlocked;
        }

        var paidCoins = currency == CurrencyType.Coins ? price : 0;
        var paidGems = currency == CurrencyType.Gems ? price : 0;
        Tally.EndOpening(player.Coins - coins + paidCoins, player.Gems - gems + paidGems, TotalPowerPoints(player) - points, index, opening);
    }

    private static int TotalPowerPoints(ValidatablePlayerData player)
    {
        var total = 0;
        foreach (var vrasker in player.UnlockedVraskers.Values) total += vrasker.PowerPoints;
        return total;
    }

    /// <summary>A data folder name no other session uses; nothing is ever created there.</summary>
    public static string NewScratchKey() => Path.Combine(Path.GetTempPath(), "cratelore-odds-" + Guid.NewGuid().ToString("N"));

    public static PlayerData Copy(PlayerData record)
    {
        var vraskers = new List<UnlockedVraskerData>(record.UnlockedVraskers?.Count ?? 0);
        if (record.UnlockedVraskers != null)
        {
            foreach (var vrasker in record.UnlockedVraskers)
            {
                vraskers.Add(vrasker == null ? null! : new UnlockedVraskerData(vrasker.NameKey)
                {
                    ActualTrophiesAmount = vrasker.ActualTrophiesAmount,
                    MaxReachedTrophiesAmount = vrasker.MaxReachedTrophiesAmount,
                    PowerLevel = vrasker.PowerLevel,
                    PowerPoints = vrasker.PowerPoints,
                    IsNew = vrasker.IsNew,
                });
            }
        }

        return new PlayerData(record.Nickname, record.SelectedVraskerNameKey, record.Coins, record.Pass, record.Gems, vraskers);
    }
}
