/*
 * Measures the authored economy by simulation instead of checking single numbers. Simulate plays a
 * fixed set of seeded players on the real content until they own the box roster and returns their
 * hours sorted, which Percentile needs; the first two tests compare those percentiles with bounds
 * or with each other. The paid box test instead opens one box many times for a record that already
 * owns the whole catalog. Seeds are fixed, so a changed result points to changed content or rules,
 * not to luck.
 */
using System.Globalization;
using Cratelore.Boxes;
using Cratelore.Global.Currency;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Diagnostics;
using Engine.Randomness;
using Xunit.Abstractions;

namespace Cratelore.Tests.Content;

/// <summary>
/// The authored economy as players meet it: a fresh player who mines and opens boxes owns every Vrasker
/// that boxes give within a few hours of play, not in minutes and not in days; opening only the free box
/// (which costs nothing) is no shortcut, and no paid box gives back its price.
/// </summary>
public sealed class BalanceTests
{
    /// <summary>
    /// Also the number of seeds, which run from 1 to this value, and the divisor for the averages
    /// in the output.
    /// </summary>
    private const int Players = 200;
    private const double Hour = 3600;

    private readonly ITestOutputHelper _output;

    public BalanceTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void APlayerWhoMinesAndOpensBoxesOwnsTheBoxRosterInAFewHours()
    {
        var hours = Simulate(SimulatedPlayer.DefaultPressesPerFreeBox);

        // With 200 players the nearest ranks are the 20th, 100th and 180th fastest. The lower
        // bounds matter as much as the upper ones: a roster completed too quickly fails as well.
        Assert.InRange(Percentile(hours, 10), 0.75, 3.0);
        Assert.InRange(Percentile(hours, 50), 2.0, 4.0);
        Assert.InRange(Percentile(hours, 90), 2.5, 6.0);
    }

    [Fact]
    public void OpeningOnlyTheFreeBoxIsSlowerThanMiningBetweenOpenings()
    {
        // Both runs use the same seeds and content and differ only in the presses between free
        // boxes.
        var onlyBoxes = Simulate(pressesPerFreeBox: 0);
        var mining = Simulate(SimulatedPlayer.DefaultPressesPerFreeBox);

        Assert.True(Percentile(onlyBoxes, 50) > Percentile(mining, 50),
            $"Free boxes alone take {Percentile(onlyBoxes, 50):0.00} h, mining between them {Percentile(mining, 50):0.00} h.");
    }

    [Theory]
    [InlineData("CoinsBox")]
    [InlineData("GemsBox")]
    public void APaidBoxNeverPaysForItselfEvenWhenEveryVraskerIsCappedAndItsPointsTurnIntoCoins(string box)
    {
        var assets = GameContent.Open();
        var config = assets.Load<PaidBoxConfig>(box);
        var catalog = assets.Load<GeneralVraskersDatas>("GeneralVraskersDatas");
        var cap = assets.Load<VraskerUpgradeSystemConfig>("VraskerUpgradeSystemConfig").MaxLevelPowerPointsRequired;
        var record = new PlayerData();
        // Each Vrasker is owned and already holds the power points needed for the top level, so
        // further points have nowhere to go and turn into coins. This is the state in which a box
        // returns the most currency.
        record.UnlockedVraskers = catalog.Datas.Select(d => new UnlockedVraskerData(d.NameKey) { PowerPoints = cap }).ToList();
        using var random = GlobalRandom.Use(new XorShiftRandom(11));
        using var log = Log.Capture(out _, LogLevel.Warning);
        var simulator = new BoxOddsSimulator(config, catalog, record);

        var tally = simulator.RunIndependent(5000);

        // Only the currency the box is priced in counts, so coins from a box bought with gems
        // don't enter the comparison.
        var back = config.Currency == CurrencyType.Coins ? tally.Coins.Mean : tally.Gems.Mean;
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{box}: {back:0.0} of its price of {config.Price} {config.Currency} back per opening"));
        // The mean return may reach at most 80% of the price: a box costing 100 may give back 80
        // on average, but not 81.
        Assert.InRange(back, 0, config.Price * 0.8);
    }

    /// <summary>Hours each player took to own the box roster, fastest first; what they did is written to the test output.</summary>
    private List<double> Simulate(int pressesPerFreeBox)
    {
        var assets = GameContent.Open();
        var hours = new List<double>();
        var rarityHours = new Dictionary<VraskerRarity, List<double>>();
        var totals = new Dictionary<string, double>();
        // Dividing each value by the number of players as it is added makes the totals averages
        // once the loop ends.
        void Add(string what, double value) => totals[what] = totals.GetValueOrDefault(what) + value / Players;
        using var log = Log.Capture(out var sink, LogLevel.Warning);
        for (var seed = 1; seed <= Players; seed++)
        {
            // The generator is installed before the player is created, so that creation and play
            // both draw from this player's seed, and it is released at the end of each round.
            using var random = GlobalRandom.Use(new XorShiftRandom(seed));
            using var player = new SimulatedPlayer(assets, pressesPerFreeBox);
            // The day is a cap that ends a run which would never complete the roster; the
            // assertion below then names the seed to replay.
            player.Play(maxSeconds: 24 * Hour);
            Assert.True(player.OwnsEveryBoxVrasker, $"Player {seed} still lacks Vraskers after a day of play.");
            hours.Add(player.Seconds / Hour);
            foreach (var (rarity, seconds) in player.RarityCompletedAt)
            {
                if (!rarityHours.TryGetValue(rarity, out var list)) rarityHours[rarity] = list = new List<double>();
                list.Add(seconds / Hour);
            }

            var selected = player.Player.SelectedVrasker;
            Add("mining presses", player.Presses);
            foreach (var (box, count) in player.Openings) Add($"{box} openings", count);
            Add("upgrades of the selected Vrasker", player.Upgrades);
            Add("its trophies", selected.MaxReachedTrophiesAmount);
            Add("pass level", player.Player.Pass.PassLevel);
            Add("coins left", player.Player.Coins);
            Add("gems left", player.Player.Gems);
        }

        // Percentile reads by position, and the slowest time is taken from the end of the list, so
        // both rely on this sort.
        hours.Sort();
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Players} players, {pressesPerFreeBox} presses between free boxes. Whole box roster owned after: p10 {Percentile(hours, 10):0.00} h, median {Percentile(hours, 50):0.00} h, p90 {Percentile(hours, 90):0.00} h, slowest {hours[^1]:0.00} h"));
        foreach (var (rarity, list) in rarityHours.OrderBy(p => p.Key))
        {
            list.Sort();
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {rarity,-10} complete: median {Percentile(list, 50):0.00} h, p90 {Percentile(list, 90):0.00} h"));
        }

        _output.WriteLine("  on average, by then: " + string.Join(", ", totals.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key} {t.Value:0}"))));
        // Checked after the report is written, so the figures are still available when a warning
        // makes the test fail.
        Assert.Empty(sink.Messages(LogLevel.Warning));
        return hours;
    }

    /// <summary>The value below which <paramref name="percent"/> of the sorted values lie (nearest rank).</summary>
    private static double Percentile(List<double> sorted, int percent) =>
        sorted[Math.Clamp((int)Math.Ceiling(percent / 100.0 * sorted.Count) - 1, 0, sorted.Count - 1)];
}
