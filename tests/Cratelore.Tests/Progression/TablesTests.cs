/*
 * Checks the rank, pass and upgrade tables for two things: how loading repairs bad numbers, and
 * how lookups behave at and beyond the table's ends. Each test writes a small table as JSON
 * content, loads it as the real config type and queries it. Ranks and Pass build the common
 * tables, while tests that need odd field values write the JSON themselves. Log capture starts
 * before the load when load warnings matter, and after it when only lookup warnings do.
 */
using Cratelore.Tests.Support;
using Cratelore.TrophyRoad;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Diagnostics;

namespace Cratelore.Tests.Progression;

public sealed class TablesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// content and the fixed names such as "Ranks" do not collide.
    /// </summary>
    private readonly JsonContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Numbers the ranks from 1 in the order of the thresholds, so the input differs from a valid
    /// table only in the thresholds a test picks.
    /// </summary>
    private RanksConfig Ranks(params int[] thresholds) =>
        _content.Add<RanksConfig>("Ranks", new { _rankInfos = thresholds.Select((t, i) => new { _rank = i + 1, _trophiesRequired = t }) })
            .Load<RanksConfig>("Ranks");

    private PassConfig Pass(params int[] targets) =>
        _content.Add<PassConfig>("Pass", new { _targetTokensSets = targets }).Load<PassConfig>("Pass");

    /// <summary>
    /// The rank is the last one whose threshold is not above the trophy count. With thresholds 0,
    /// 10, 10, 20, a count of 10 passes both equal entries and gives rank 3; with 5, 10, a count of
    /// 4 reaches nothing and gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 25 }, 0, 1)]
    [InlineData(new[] { 0, 10, 25 }, 9, 1)]
    [InlineData(new[] { 0, 10, 25 }, 10, 2)]
    [InlineData(new[] { 0, 10, 25 }, 24, 2)]
    [InlineData(new[] { 0, 10, 25 }, 25, 3)]
    [InlineData(new[] { 0, 10, 25 }, 1000, 3)]
    [InlineData(new[] { 0, 10, 10, 20 }, 10, 3)]
    [InlineData(new[] { 0, 10, 10, 20 }, 19, 3)]
    [InlineData(new[] { 5, 10 }, 4, 0)]
    public void RankOfATrophyCount(int[] thresholds, int trophies, int rank) => Assert.Equal(rank, Ranks(thresholds).GetRank(trophies));

    [Fact]
    public void RankInfoIsTheElementOfTheRankAndLookupByRankIsClamped()
    {
        var ranks = Ranks(0, 10, 25);
        // GetRankInfo takes a trophy count, unlike GetRankInfoByRank below: 24 is under 25, so it
        // gives rank 2 with its threshold of 10.
        Assert.Equal((2, 10), (ranks.GetRankInfo(24).Rank, ranks.GetRankInfo(24).TrophiesRequired));
        Assert.Equal(1, ranks.GetRankInfoByRank(0).Rank);
        Assert.Equal(3, ranks.GetRankInfoByRank(3 + 5).Rank);
        Assert.Equal(2, ranks.GetRankInfoByRank(2).Rank);
    }

    [Fact]
    public void LoadingRenumbersRanksAndKeepsThresholdsFromFalling()
    {
        using var _ = Log.Capture(out var log);
        var ranks = _content.Add<RanksConfig>("Ranks", new
        {
            _rankInfos = new[] { new { _rank = 7, _trophiesRequired = 5 }, new { _rank = 7, _trophiesRequired = 3 }, new { _rank = 7, _trophiesRequired = 9 } },
        }).Load<RanksConfig>("Ranks");

        // Ranks are renumbered by position, and a threshold below its predecessor is lifted to it:
        // 5, 3, 9 becomes 5, 5, 9.
        Assert.Equal(new[] { (1, 5), (2, 5), (3, 9) }, ranks.RankInfos.Select(r => (r.Rank, r.TrophiesRequired)));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("_rankInfos[1]._trophiesRequired from 3 to 5"));
    }

    [Fact]
    public void NegativeFirstThresholdIsRaisedToZero()
    {
        var ranks = Ranks(-4, 10);
        Assert.Equal(0, ranks.RankInfos[0].TrophiesRequired);
        // With the first threshold at 0, a player without trophies already has rank 1 instead of
        // 0.
        Assert.Equal(1, ranks.GetRank(0));
    }

    /// <summary>
    /// Each completed level subtracts its target: 250 at level 1 leaves 150 at level 2, then 50 at
    /// level 3. The last level keeps its surplus, so 205 at level 2 ends as 105 at level 3. A zero
    /// target is completed even with 0 tokens, and a level past the table is left alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 100 }, 250, 1, 50, 3)]
    [InlineData(new[] { 100, 100, 100 }, 150, 1, 50, 2)]
    [InlineData(new[] { 100, 100, 100 }, 99, 1, 99, 1)]
    [InlineData(new[] { 100, 100, 100 }, 205, 2, 105, 3)]
    [InlineData(new[] { 100, 100, 100 }, 180, 3, 180, 3)]
    [InlineData(new[] { 100, 100, 100 }, 30, 5, 30, 5)]
    [InlineData(new[] { 0, 50 }, 10, 1, 10, 2)]
    [InlineData(new[] { 0, 50 }, 0, 1, 0, 2)]
    [InlineData(new[] { 0, 0, 0 }, 7, 1, 7, 3)]
    public void SurplusTokensCarryIntoLaterLevels(int[] targets, int tokens, int level, int expectedTokens, int expectedLevel)
    {
        var valid = Pass(targets).GetValidInfo(new PassInfo(tokens, level));
        Assert.Equal((expectedTokens, expectedLevel), (valid.PassTokens, valid.PassLevel));
    }

    [Fact]
    public void AStoredLevelBelowOneIsLeftAsItIsAndRaisedToOne()
    {
        // Level 0 becomes 1, but the 250 tokens stay whole although the target is 100: raising the
        // level and carrying surplus do not happen in the same call.
        var valid = Pass(100, 100).GetValidInfo(PassInfo.FromStored(250, 0));
        Assert.Equal((250, 1), (valid.PassTokens, valid.PassLevel));
    }

    [Fact]
    public void TargetPastTheTableIsTheLastOneWithAWarning()
    {
        // The table is loaded before the capture starts, so the log can only hold what the lookups
        // write.
        var pass = Pass(100, 200, 300);
        using var _ = Log.Capture(out var log);
        // Levels count from 1, so level 2 reads the second target.
        Assert.Equal(200, pass.GetTargetTokens(2));
        Assert.Empty(log.Entries);
        Assert.Equal(300, pass.GetTargetTokens(5));
        Assert.Equal(
            "You are trying to get [target tokens set] by index which is greater than last index of _targetTokensSets. Last index value returned",
            Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void NegativePassTargetsAreRaisedToZero() => Assert.Equal(0, Pass(100, -5).GetTargetTokens(2));

    /// <summary>
    /// A requirement not above its predecessor becomes the predecessor plus one: after 10, the 5
    /// turns into 11, while 30 stands. Negative values are first raised to 0, so -3, -3 ends as 0,
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 10, 5, 30 }, new[] { 10, 11, 30 })]
    [InlineData(new[] { -3, -3 }, new[] { 0, 1 })]
    public void UpgradeRequirementsEndStrictlyIncreasing(int[] required, int[] expected)
    {
        var table = _content.Add<VraskerUpgradeSystemConfig>("Upgrades", new
        {
            _upgradeSteps = required.Select(r => new { _coinsPrice = 5, _powerPointsRequired = r }),
        }).Load<VraskerUpgradeSystemConfig>("Upgrades");

        Assert.Equal(expected, Enumerable.Range(1, table.MaxUpgradeLevel).Select(l => table.GetUpgradeStepInfo(l).PowerPointsRequired));
        Assert.All(Enumerable.Range(1, table.MaxUpgradeLevel), l => Assert.Equal(5, table.GetUpgradeStepInfo(l).CoinPrice));
        // The maximum must come from the corrected steps, not from the numbers in the JSON.
        Assert.Equal(expected[^1], table.MaxLevelPowerPointsRequired);
    }
}
