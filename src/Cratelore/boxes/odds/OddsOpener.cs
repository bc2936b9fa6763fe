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
    private readonly List<(ValidatableUnlockedVraskerData Vrasker, int PowerPoints)> _vraskers = new();
    private bool _unlockedThisOpening;
    private int _coins;
    private int _gems;
    private PlayerData _record = null!;

    public OddsOpener(BoxConfig config, GeneralVraskersDatas catalog, PlayerData startingRecord)
    {
        _config = config;
        _catalog = catalog;
        _startingRecord = startingRecord;
        _application = new ApplicationServices(NewScratchKey(), SystemLanguage.English);
        Tally = new BoxOddsTally(config, catalog);
        _dropped = item => Tally.ItemDropped(item);
        _unlocked = vrasker =>
        {
            _unlockedThisOpening = true;
            Tally.VraskerUnlocked(vrasker);
        };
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
    /// starting record: what an opening changed is set back before the next. The box and its items are
    /// kept within the chunk, as a scene keeps them between openings; each chunk copies the record and
    /// assembles its own, so no chunk depends on another.
    /// </summary>
    public void OpenChunk(int seed, long first, int count)
    {
        _random.Reseed(seed);
        using var application = Application.Use(_application);
        using var random = GlobalRandom.Use(_random);
        OpenEach(count, first, null, restore: true);
    }

    /// <summary>Opens the boxes one after another on one record, drawing from the global generator.</summary>
    public BoxOddsTally OpenInSequence(int openings, Action<long>? progress)
    {
        using var application = Application.Use(_application);
        OpenEach(openings, 0, progress, restore: false);
        return Tally;
    }

    private void OpenEach(int count, long first, Action<long>? opened, bool restore)
    {
        _record = Copy(_startingRecord);
        PlayerDataSavingSystem.UseRecord(_record);
        var player = PlayerDataSavingSystem.ValidatableData;
        var index = new UnlockedVraskersRarityData(_catalog);
        var box = new OddsBoxAssembler(_catalog).Assemble(_config, index);
        box.OnItemGenerated += _dropped;
        player.OnVraskerUnlocked += _unlocked;
        try
        {
            RememberStartingValues(player);
            for (var i = 0; i < count; i++)
            {
                if (restore && i > 0) RestoreStartingValues(player, index);
                _unlockedThisOpening = false;
                Open(box, player, index, first + i + 1);
                opened?.Invoke(first + i + 1);
            }
        }
        finally
        {
            box.OnItemGenerated -= _dropped;
            player.OnVraskerUnlocked -= _unlocked;
            index.Dispose();
            PlayerDataSavingSystem.Unload();
        }
    }

    /// <summary>Notes the validated views of the record just copied, to set their values back after each opening.</summary>
    private void RememberStartingValues(ValidatablePlayerData player)
    {
        _vraskers.Clear();
        foreach (var vrasker in player.UnlockedVraskers.Values) _vraskers.Add((vrasker, vrasker.PowerPoints));
        _coins = player.Coins;
        _gems = player.Gems;
    }

    /// <summary>Sets back what an opening changes: coins, gems, power points and unlocks.</summary>
    private void RestoreStartingValues(ValidatablePlayerData player, UnlockedVraskersRarityData index)
    {
        if (_unlockedThisOpening)
        {
            player.ForgetUnlocksAfter(_startingRecord.UnlockedVraskers.Count);
            index.ForgetLockedAgain();
        }

        player.Coins = _coins;
        player.Gems = _gems;
        foreach (var (vrasker, points) in _vraskers) vrasker.PowerPoints = points;
    }

    private void Open(Box box, ValidatablePlayerData player, UnlockedVraskersRarityData index, long opening)
    {
        var (price, currency) = _config is PaidBoxConfig paid ? (paid.Price, paid.Currency) : (0, CurrencyType.Coins);
        if (price > 0 && currency != CurrencyType.PowerPoints && player.GetCurrencyAmount(currency) < price)
        {
            player.AddCurrencyAmount(currency, price - player.GetCurrencyAmount(currency));
            Tally.PriceGrants++;
        }

        var coins = player.Coins;
        var gems = player.Gems;
        var points = TotalPowerPoints();
        box.Open();
        var paidCoins = currency == CurrencyType.Coins ? price : 0;
        var paidGems = currency == CurrencyType.Gems ? price : 0;
        Tally.EndOpening(player.Coins - coins + paidCoins, player.Gems - gems + paidGems, TotalPowerPoints() - points, index, opening);
    }

    /// <summary>The power points of every unlocked Vrasker, read from the record (its list enumerates without allocating).</summary>
    private int TotalPowerPoints()
    {
        var total = 0;
        foreach (var vrasker in _record.UnlockedVraskers)
        {
            if (vrasker != null && !string.IsNullOrEmpty(vrasker.NameKey)) total += vrasker.PowerPoints;
        }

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
