/*
 * Runs the main menu on a saved record and checks the window that estimates a box's odds by
 * simulation. Pressing an odds button starts an estimate that can still be running when the press
 * returns, so tests wait for it and then step the host once to let the window show the result. The
 * figures are compared with those of the command-line odds report for the same record, and an
 * estimate is kept until the record changes.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cratelore.Boxes;
using Cratelore.Boxes.UI;
using Cratelore.Desktop;
using Cratelore.Global.SavingSystem;
using Cratelore.Tests.MainMenu;
using Cratelore.Tests.Support;
using Cratelore.Vraskers;
using Engine.UI;

namespace Cratelore.Tests.BoxesUI;

/// <summary>The odds window over the scene content, which estimates from 20,000 openings with the seed 5.</summary>
public sealed partial class BoxOddsWindowTests
{
    private const string Window = "Canvas/Windows/BoxOddsWindow";
    private const string Body = Window + "/Panel/Body";

    private static PlayerData Record() => new()
    {
        Nickname = "Kai",
        Coins = 40,
        UnlockedVraskers =
        [
            new UnlockedVraskerData("QuennaName") { PowerLevel = 2, PowerPoints = 5 },
            new UnlockedVraskerData("MossbackName"),
            new UnlockedVraskerData("RippleName"),
        ],
    };

    /// <summary>
    /// Relies on the button paths being built from the box's name. The estimate exists as soon as
    /// the button is pressed; Wait blocks until it has a result, and the step afterwards lets the
    /// window draw it.
    /// </summary>
    private static BoxOddsEstimate OpenAndWait(MenuRun run, string boxButton)
    {
        run.Press($"Canvas/Menu/BoxButtons/{boxButton}Button/{boxButton}OddsButton");
        var estimate = run.Get<BoxOddsWindow>(Window).Estimate!;
        Assert.NotNull(estimate.Wait());
        run.Host.Step();
        return estimate;
    }

    [Theory]
    [InlineData("FreeBox")]
    [InlineData("CoinsBox")]
    [InlineData("GemsBox")]
    public void TheFiguresAgreeWithTheOddsReportOnTheSameRecordAndSeedAndNeitherRecordNorSaveChanges(string box)
    {
        using var saving = new SavingScope();
        saving.Store.Save(Record());
        var saveBefore = File.ReadAllBytes(saving.Store.SavePath);
        using var run = new MenuRun(saving);
        // Both the record in memory and the file on disk are kept as bytes, since a simulation
        // working on the live record could change either one.
        var recordBefore = SaveFileWriter.ToBytes(run.Player.Record);

        var estimate = OpenAndWait(run, box);

        Assert.Equal(recordBefore, SaveFileWriter.ToBytes(run.Player.Record));
        Assert.Equal(saveBefore, File.ReadAllBytes(saving.Store.SavePath));
        var report = new StringWriter();
        // The data directory is the one the menu uses, so the report simulates from the same saved
        // record.
        var code = GameLauncher.Run(["--odds", box, "--openings", "20000", "--seed", "5", "--content", SceneContent.Path, "--data-dir", saving.Store.Directory], report, new StringWriter());
        Assert.Equal(0, code);
        // The margin is given in percentage points and the shares below are fractions: 1.5 points
        // become 0.015.
        var margin = estimate.MarginPoints / 100;
        var tally = estimate.Tally!;
        var rows = RarityRow().Matches(report.ToString());
        // Without this check, a changed report layout would match no row and the loop would pass
        // without comparing anything.
        Assert.NotEmpty(rows);
        foreach (Match row in rows)
        {
            var rarity = tally.Rarities.Single(r => r.Rarity.ToString() == row.Groups[1].Value);
            Assert.InRange((double)rarity.OpeningsWithNew / tally.Openings - Share(row.Groups[2].Value), -margin, margin);
        }

        var coins = double.Parse(CoinsRow().Match(report.ToString()).Groups[1].Value, CultureInfo.InvariantCulture);
        // The mean may differ by 3 percent plus a fixed 0.05, which keeps the range from closing
        // when the report's figure is near zero.
        Assert.InRange(tally.Coins.Mean, coins * 0.97 - 0.05, coins * 1.03 + 0.05);
        Assert.Contains("20,000 simulated openings of this very box", run.Text(Window + "/Panel/Footnote"));
        Assert.StartsWith("Chance of a new Vrasker per opening", run.Text(Body));
        Assert.False(run.Object(Window + "/Panel/Progress").ActiveSelf);
    }

    [Fact]
    public void ReopeningReusesTheEstimateUntilTheRecordChangesAndTheAdvertisedBoxSaysItNeverOpens()
    {
        using var saving = new SavingScope();
        saving.Store.Save(Record());
        using var run = new MenuRun(saving);
        var first = OpenAndWait(run, "FreeBox");
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");
        // Closing and reopening leaves the record as it was, so the very same estimate object is
        // expected.
        Assert.Same(first, OpenAndWait(run, "FreeBox"));
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");

        // A single coin is enough to change the record and make the kept estimate outdated.
        run.Player.AddCurrencyAmount(Global.Currency.CurrencyType.Coins, 1);
        var second = OpenAndWait(run, "FreeBox");
        Assert.NotSame(first, second);
        run.Press("Canvas/Windows/ClosingCanvas/BackButton");

        // The window is opened directly with the config here. For such a box it shows a fixed
        // sentence and holds no estimate.
        run.Get<BoxOddsWindow>(Window).Open(run.Database.Load<AdBoxConfig>("AdBox"));
        run.Host.Step();
        Assert.Equal("This box never opens in this game, so it gives nothing.", run.Text(Body));
        Assert.Null(run.Get<BoxOddsWindow>(Window).Estimate);
    }

    [Fact]
    public void WhileItRunsTheWindowShowsTheOpeningsSimulatedSoFarOnItsBar()
    {
        using var saving = new SavingScope();
        saving.Store.Save(Record());
        using var run = new MenuRun(saving);
        run.Press("Canvas/Menu/BoxButtons/GemsBoxButton/GemsBoxOddsButton");
        var estimate = run.Get<BoxOddsWindow>(Window).Estimate!;
        // A fast machine may finish before this point, so the progress display is checked just
        // while the estimate is still running.
        if (!estimate.IsDone)
        {
            Assert.Matches(@"^Simulating openings… [\d,]+ / 20,000$", run.Text(Body));
            Assert.True(run.Object(Window + "/Panel/Progress").ActiveSelf);
        }

        estimate.Wait();
        run.Host.Step();
        Assert.DoesNotContain("Simulating", run.Text(Body));
    }

    private static double Share(string percent) => double.Parse(percent, CultureInfo.InvariantCulture) / 100;

    /// <summary>
    /// Captures the rarity and the percentage that follows two whole numbers. Multiline lets the
    /// anchor match at the start of any report line, and the anchor keeps "Rare" from matching
    /// inside "SuperRare".
    /// </summary>
    [GeneratedRegex(@"^(Rare|SuperRare|Epic|Mythic|Legendary|Chromatic)\s+\d+\s+\d+\s+([\d.]+)%", RegexOptions.Multiline)]
    private static partial Regex RarityRow();

    /// <summary>
    /// Captures the first number after "coins" at the start of a line, which the test takes as the
    /// mean per opening.
    /// </summary>
    [GeneratedRegex(@"^coins\s+([\d.]+)", RegexOptions.Multiline)]
    private static partial Regex CoinsRow();
}
