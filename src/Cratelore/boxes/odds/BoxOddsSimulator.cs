using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Platform;

namespace Cratelore.Boxes;

/// <summary>
/// Opens a box many times through the real generation code, in a player state of its own: a fresh
/// record, or a copy of a given one, kept in a scratch folder and never saved. Independent runs start
/// every opening from that state again; sequential runs open one after another on one record, as a
/// player would. A player short of a paid box's price is given what is missing first (and counted).
/// </summary>
public sealed class BoxOddsSimulator : IDisposable
{
    private readonly BoxConfig _config;
    private readonly GeneralVraskersDatas _catalog;
    private readonly string _workspace;
    private readonly OddsBoxAssembler _assembler;

    public BoxOddsSimulator(BoxConfig config, GeneralVraskersDatas catalog, PlayerData? startingRecord = null)
    {
        _config = config;
        _catalog = catalog;
        _assembler = new OddsBoxAssembler(catalog);
        _workspace = Directory.CreateTempSubdirectory("cratelore-odds-").FullName;
        if (startingRecord != null) new SaveFileStore(_workspace).Save(startingRecord);
    }

    /// <summary>Each opening from the starting state again: the odds of one opening.</summary>
    public BoxOddsTally RunIndependent(int openings, Action<long>? progress = null)
    {
        var tally = new BoxOddsTally(_config, _catalog);
        using var application = Application.Use(new ApplicationServices(_workspace, SystemLanguage.English));
        try
        {
            for (var i = 0; i < openings; i++)
            {
                PlayerDataSavingSystem.Unload();
                using var index = new UnlockedVraskersRarityData(_catalog);
                if (i == 0) tally.Start(index);
                Open(_assembler.Assemble(_config, index), index, tally);
                progress?.Invoke(i + 1);
            }
        }
        finally
        {
            PlayerDataSavingSystem.Unload();
        }

        return tally;
    }

    /// <summary>One opening after another on one record.</summary>
    public BoxOddsTally RunSequential(int openings, Action<long>? progress = null)
    {
        var tally = new BoxOddsTally(_config, _catalog);
        using var application = Application.Use(new ApplicationServices(_workspace, SystemLanguage.English));
        try
        {
            PlayerDataSavingSystem.Unload();
            using var index = new UnlockedVraskersRarityData(_catalog);
            tally.Start(index);
            var box = _assembler.Assemble(_config, index);
            for (var i = 0; i < openings; i++)
            {
                Open(box, index, tally);
                progress?.Invoke(i + 1);
            }
        }
        finally
        {
            PlayerDataSavingSystem.Unload();
        }

        return tally;
    }

    private void Open(Box box, UnlockedVraskersRarityData index, BoxOddsTally tally)
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        var (price, currency) = _config is PaidBoxConfig paid ? (paid.Price, paid.Currency) : (0, CurrencyType.Coins);
        if (price > 0 && currency != CurrencyType.PowerPoints && player.GetCurrencyAmount(currency) < price)
        {
            player.AddCurrencyAmount(currency, price - player.GetCurrencyAmount(currency));
            tally.PriceGrants++;
        }

        var coins = player.Coins;
        var gems = player.Gems;
        var points = TotalPowerPoints(player);
        Action<BoxItem> dropped = tally.ItemDropped;
        Action<GeneralVraskerData> unlocked = tally.VraskerUnlocked;
        box.OnItemGenerated += dropped;
        player.OnVraskerUnlocked += unlocked;
        try
        {
            box.Open();
        }
        finally
        {
            box.OnItemGenerated -= dropped;
            player.OnVraskerUnlocked -= unlocked;
        }

        var paidCoins = currency == CurrencyType.Coins ? price : 0;
        var paidGems = currency == CurrencyType.Gems ? price : 0;
        tally.EndOpening(player.Coins - coins + paidCoins, player.Gems - gems + paidGems, TotalPowerPoints(player) - points, index);
    }

    private static int TotalPowerPoints(ValidatablePlayerData player)
    {
        var total = 0;
        foreach (var vrasker in player.UnlockedVraskers.Values) total += vrasker.PowerPoints;
        return total;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_workspace, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
