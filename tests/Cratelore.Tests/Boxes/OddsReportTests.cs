/*
 * Tests the odds report by running the launcher in process and checking its exit code, output and
 * error text. Run captures both streams, and Row picks the numbers out of one report line. Content
 * comes from the repository's sample folder or, where exact chances matter, from a JsonContent
 * built in the test. The expected codes are 0 for a report, 1 for a box that never opens, and 2
 * for bad options or an unknown box.
 */
using System.Globalization;
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;

namespace Cratelore.Tests.Boxes;

public sealed class OddsReportTests
{
    private static readonly string SampleContent = Path.Combine(RepositoryRoot(), "tests", "content", "odds");

    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file, so the tests do not
    /// depend on the working directory. The loop ends at the drive's root, where the parent is
    /// null.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cratelore.sln"))) return dir.FullName;
        }

        throw new InvalidOperationException("The repository root was not found above the test binaries.");
    }

    private static (int code, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameLauncher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>The numbers of the report's line that starts with <paramref name="name"/>, percentages as shares.</summary>
    private static double[] Row(string output, string name)
    {
        // The added space keeps "Rare" from matching "RareVrasker", and the ordinal comparison
        // keeps "Coins" apart from "coins". Single fails the test if no line or several lines
        // match.
        var line = output.Split('\n').Single(l => l.StartsWith(name + " ", StringComparison.Ordinal));
        // Cells that are not numbers are dropped, so indexes count numbers, not columns: "12.5% of
        // 40" gives 0.125 and 40. Some tests therefore index from the end.
        return line[name.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(cell => cell.EndsWith('%') ? double.Parse(cell[..^1], CultureInfo.InvariantCulture) / 100 : double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN)
            .Where(v => !double.IsNaN(v)).ToArray();
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("Catalog")]
    public void AnUnknownBoxExitsNonZeroAndListsTheBoxes(string box)
    {
        var (code, output, errors) = Run("--odds", box, "--openings", "10", "--content", SampleContent);

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains($"There is no box named \"{box}\".", errors);
        Assert.Contains("Boxes: AdBox, BigBox, FreeBox, SixItemBox", errors);
    }

    /// <summary>
    /// Covers a missing count, a count below 1, and an option the report does not take.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--odds", "FreeBox" }, "--odds needs --openings N")]
    [InlineData(new[] { "--odds", "FreeBox", "--openings", "0" }, "--openings needs a whole number, 1 or more, not \"0\".")]
    [InlineData(new[] { "--odds", "FreeBox", "--openings", "5", "--frames", "3" }, "Unknown option \"--frames\" for the odds report.")]
    public void BadOptionsExitWithTwo(string[] args, string message)
    {
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void TheReportedRatesAgreeWithTheConfiguredChances()
    {
        // No item has a cost, so the capacity of 10 never limits a drop and the configured chances
        // alone decide the rates.
        using var content = new JsonContent()
            .Add<Cratelore.Boxes.CoinsBoxItemConfig>("Coins", new { _chance = 30f, _minCoins = 10, _maxCoins = 10 })
            .Add<Cratelore.Boxes.GemsBoxItemConfig>("Gems", new { _chance = 70f, _minGems = 1, _maxGems = 3 })
            .Add<Cratelore.Boxes.CoinsBoxItemConfig>("BonusCoins", new { _chance = 100f, _minCoins = 1, _maxCoins = 1 })
            .Add<Cratelore.Boxes.FreeBoxConfig>("Box", new
            {
                _raffles = 1, _regularValuationCapacity = 10, _bonusValuationCapacity = 10, _bonusChance = 50f,
                _regularItems = new[] { "Coins", "Gems" }, _bonusItems = new[] { "BonusCoins" },
            });
        const int n = 20000;

        var (code, output, errors) = Run("--odds", "Box", "--openings", n.ToString(CultureInfo.InvariantCulture), "--seed", "11", "--content", content.Root);

        Assert.Equal(0, code);
        // Progress goes to the error writer, which keeps the report itself clean. The shorter runs
        // of 300 and 500 openings below leave that writer empty.
        Assert.Contains("100% 20000/20000", errors);
        // Four standard deviations of a share measured over n openings.
        static double Tolerance(double p) => 4 * Math.Sqrt(p * (1 - p) / n);
        // For p = 0.3 the tolerance is 4 × √(0.21 / 20000), about 0.013, so shares from 0.287 to
        // 0.313 pass.
        Assert.InRange(Row(output, "Coins")[^2], 0.30 - Tolerance(0.3), 0.30 + Tolerance(0.3));
        Assert.InRange(Row(output, "Gems")[^2], 0.70 - Tolerance(0.7), 0.70 + Tolerance(0.7));
        Assert.InRange(Row(output, "BonusCoins")[^2], 0.50 - Tolerance(0.5), 0.50 + Tolerance(0.5));
        var coins = Row(output, "coins");
        // The mean is 0.3 × 10 coins plus 0.5 × 1 bonus coin, which is 3.5.
        Assert.InRange(coins[0], 3.5 - 0.25, 3.5 + 0.25);
        // Totals of 0, 1, 10 and 11 coins have shares of 35, 35, 15 and 15 %. The running share is
        // 70 % at 1 and 85 % at 10, so positions above that read 11.
        Assert.Equal(new double[] { 0, 1, 11, 11, 11 }, coins[1..]);
        // Gems average 2 when they drop, so the mean is 0.7 × 2 = 1.4.
        Assert.InRange(Row(output, "gems")[0], 1.4 - 0.05, 1.4 + 0.05);
    }

    [Fact]
    public void TheSameSeedGivesTheSameReport()
    {
        var first = Run("--odds", "FreeBox", "--openings", "300", "--seed", "5", "--content", SampleContent);
        var second = Run("--odds", "FreeBox", "--openings", "300", "--seed", "5", "--content", SampleContent);

        Assert.Equal(0, first.code);
        Assert.Equal(first.output, second.output);
        Assert.Empty(first.errors);
    }

    [Fact]
    public void ACopyOfThePlayersRecordIsOnlyReadAndShapesTheOdds()
    {
        using var data = new TempDirectory();
        var record = new PlayerData();
        foreach (var key in new[] { "AlphaName", "BravoName", "CharlieName" }) record.UnlockedVraskers.Add(new UnlockedVraskerData(key));
        record.Gems = 7;
        var store = new SaveFileStore(data.Path);
        store.Save(record);
        // Taken after the save and before the run, so the comparisons at the end show whether the
        // run changed the record or left a new file beside it.
        var bytes = File.ReadAllBytes(store.SavePath);
        var files = data.FileNames();

        var (code, output, errors) = Run("--odds", "BigBox", "--openings", "500", "--seed", "3", "--data-dir", data.Path, "--content", SampleContent);

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains($"each from a copy of the record in {store.SavePath}", output);
        // The record already holds the three rare Vraskers, so no opening can add one and the rare
        // item's share is 0.
        Assert.Equal(new double[] { 3, 3, 0, 0 }, Row(output, "Rare"));
        Assert.Equal(0, Row(output, "RareVrasker")[^2]);
        // Each opening starts from its own copy, so coins or gems given for one do not carry over
        // and the price is given all 500 times.
        Assert.Contains("the player was given the price before 500 of the openings", output);
        Assert.Equal(bytes, File.ReadAllBytes(store.SavePath));
        Assert.Equal(files, data.FileNames());
    }

    /// <summary>
    /// With --sequential the openings share one record that starts fresh, so unlocked Vraskers
    /// build up and a collection can become complete.
    /// </summary>
    [Fact]
    public void OneAfterAnotherTheReportSaysWhenEachCollectionWasComplete()
    {
        var (code, output, _) = Run("--odds", "FreeBox", "--openings", "3000", "--seed", "9", "--content", SampleContent, "--sequential");

        Assert.Equal(0, code);
        Assert.Contains("3000 openings one after another, starting from a fresh record", output);
        // Several report lines can start with "Rare ". The one wanted has a count such as "3 of 3"
        // and lacks the word "completed".
        var rare = output.Split('\n').Single(l => l.StartsWith("Rare ", StringComparison.Ordinal) && l.Contains("completed") == false && l.Contains(" of "));
        Assert.Matches(@"3 of 3\s+after \d+ openings", rare);
        var mythic = output.Split('\n').Single(l => l.StartsWith("Mythic ", StringComparison.Ordinal) && l.Contains(" of "));
        Assert.Contains("0 of 1  not after 3000 openings", mythic);
    }

    /// <summary>
    /// The box is known, so the code is 1 and not the 2 of an unknown name, and no partial report
    /// is written.
    /// </summary>
    [Fact]
    public void AnAdvertisedBoxHasNoOddsToReport()
    {
        var (code, output, errors) = Run("--odds", "AdBox", "--openings", "10", "--content", SampleContent);
        Assert.Equal(1, code);
        Assert.Empty(output);
        Assert.Contains("it never opens", errors);
    }
}
