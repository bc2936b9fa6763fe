/*
 * Loads the shipped progression and currency tables through GameContent and checks their sizes,
 * thresholds and picture paths, so that a slip in authored data fails here. Each test opens the
 * content for itself and leaves no state for another. Snake gives the currency test the file-name
 * form of a currency.
 */
using Cratelore.Boxes;
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Tests.Content;

/// <summary>The authored tables of progression and currencies: their sizes, pictures and ends.</summary>
public sealed class TablesTests
{
    [Fact]
    public void TheUpgradeRankAndPassTablesHaveTheirLevels()
    {
        var assets = GameContent.Open();
        var upgrades = assets.Load<VraskerUpgradeSystemConfig>("VraskerUpgradeSystemConfig");
        var ranks = assets.Load<RanksConfig>("RanksConfig");
        var pass = assets.Load<PassConfig>("PassConfig");

        Assert.Equal(11, upgrades.MaxUpgradeLevel);
        // Level 1 costs nothing. The next line compares levels 2 to 11 each with the one below, so
        // prices must rise strictly from 0.
        Assert.Equal((0, 0), (upgrades.GetUpgradeStepInfo(1).CoinPrice, upgrades.GetUpgradeStepInfo(1).PowerPointsRequired));
        Assert.All(Enumerable.Range(2, 10), level => Assert.True(upgrades.GetUpgradeStepInfo(level).CoinPrice > upgrades.GetUpgradeStepInfo(level - 1).CoinPrice));

        Assert.Equal(UnlockedVraskerData.MaxRank, ranks.RankInfos.Count);
        Assert.Equal(0, ranks.RankInfos[0].TrophiesRequired);
        // Equal counts before and after Distinct mean that no two ranks share a threshold; the
        // next line asks the same of the icons.
        Assert.Equal(ranks.RankInfos.Count, ranks.RankInfos.Select(r => r.TrophiesRequired).Distinct().Count());
        Assert.Equal(ranks.RankInfos.Count, ranks.RankInfos.Select(r => r.RankIcon?.Path).Distinct().Count());
        // The two-digit format makes rank 3 expect rank_03.png.
        Assert.All(ranks.RankInfos, r => Assert.Equal($"sprites/ranks/rank_{r.Rank:00}.png", r.RankIcon?.Path));

        Assert.InRange(pass.LastLevel, 30, int.MaxValue);
        Assert.All(Enumerable.Range(1, pass.LastLevel), level => Assert.True(pass.GetTargetTokens(level) > 0));
    }

    [Fact]
    public void PowerPointsConvertIntoCoinsAndEveryCurrencyHasItsIcon()
    {
        var assets = GameContent.Open();
        // The capture starts before the conversion, so anything the converter logs reaches the
        // sink, which must stay empty.
        using var log = Engine.Diagnostics.Log.Capture(out var sink);

        var coins = assets.Load<CurrencyConverter>("CurrencyConverter").Convert(10, CurrencyType.PowerPoints, CurrencyType.Coins);
        var holder = assets.Load<CurrencyConfigsHolder>("CurrencyConfigsHolder");

        Assert.Equal(10, coins);
        Assert.Empty(sink.Entries);
        Assert.All(Enum.GetValues<CurrencyType>(), type => Assert.Equal($"sprites/currency/{Snake(type)}.png", holder.GetConfig(type).Icon?.Path));
    }

    [Theory]
    [InlineData("CoinsPacksConfig", "coins")]
    [InlineData("GemsPacksConfig", "gems")]
    public void ResourcePacksGrowFromSmallToLarge(string config, string resource)
    {
        var packs = GameContent.Open().Load<ResourcePacksConfig>(config);

        Assert.Equal(0, packs.Packs[0].ResourceRequired);
        // Comparing whole sequences also fixes the number of packs at three and their order.
        Assert.Equal(new[] { "small", "medium", "large" }.Select(size => $"sprites/packs/{resource}_{size}.png"), packs.Packs.Select(p => p.IconSprite?.Path));
    }

    /// <summary>
    /// Lowercasing alone would give "powerpoints", without the underscore in the icon's file name.
    /// </summary>
    private static string Snake(CurrencyType type) => type == CurrencyType.PowerPoints ? "power_points" : type.ToString().ToLowerInvariant();
}
