/*
 * Turns a tally of box openings into aligned text tables: a heading, the drops per item, the
 * spread of each resource and the new Vraskers per rarity. Write goes through them from top to
 * bottom and sends each row through Line to the writer it was given, which it neither flushes nor
 * closes. A sequential run, where the openings follow one another from a single start, gets one
 * more table on how far the collection came.
 */
using System.Globalization;
using Cratelore.Boxes;

namespace Cratelore.Desktop;

/// <summary>Prints a tally of box openings as plain-text tables.</summary>
public sealed class OddsReportWriter
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly TextWriter _output;

    public OddsReportWriter(TextWriter output) => _output = output;

    public void Write(BoxOddsTally tally, bool sequential, string start, int seed)
    {
        var config = tally.Config;
        var n = tally.Openings;
        Line($"Box \"{config.Name}\" ({config.GetType().Name}): {n} openings {(sequential ? "one after another, starting from" : "each from")} {start}; seed {seed}.");
        Line($"{config.Raffles} raffles; regular budget {config.RegularValuationCapacity}; bonus budget {config.BonusValuationCapacity} at a chance of {Percent(config.BonusChance / 100.0)}.");
        if (config is PaidBoxConfig paid)
        {
            Line($"Price {paid.Price} {paid.Currency}; the player was given the price before {tally.PriceGrants} of the openings.");
        }

        Line("");
        // The widths are repeated in the rows below and must be changed together with them; a
        // negative width aligns left, a positive one right.
        Line($"{"Item",-24} {"kind",-18} {"priority",8} {"cost",5} {"chance",8} {"dropped in",11} {"drops per opening",18}");
        foreach (var item in tally.Items)
        {
            var c = item.Config;
            // Counts are cast before the division to keep the fraction. Three drops in one of four
            // openings print as 25.00% dropped in and 0.750 drops per opening.
            Line($"{c.Name,-24} {item.Kind,-18} {c.Priority,8} {c.PersistentValuation,5} {Percent(c.Chance / 100.0),8} {Percent((double)item.OpeningsWithDrop / n),11} {Number((double)item.Drops / n),18}");
        }

        Line("");
        Line($"{"Per opening",-24} {"mean",10} {"p10",8} {"p50",8} {"p90",8} {"p99",8} {"max",8}");
        Resource("coins", tally.Coins);
        Resource("gems", tally.Gems);
        Resource("power points", tally.PowerPoints);

        Line("");
        Line($"{"New Vraskers",-24} {"in catalog",10} {"owned at start",15} {"chance of one or more",22} {"per opening",12}");
        foreach (var rarity in BoxRarities(tally))
        {
            Line($"{rarity.Rarity,-24} {rarity.InCatalog,10} {rarity.OwnedAtStart,15} {Percent((double)rarity.OpeningsWithNew / n),22} {Number((double)rarity.NewVraskers / n),12}");
        }

        if (!sequential) return;
        Line("");
        Line($"{"Whole collection",-24} {"owned at end",12}  completed");
        foreach (var rarity in BoxRarities(tally))
        {
            // Zero means complete before the first opening, so it must be matched ahead of the
            // general case; null means still incomplete after the last one.
            var completed = rarity.CompletedAfter switch
            {
                null => $"not after {n} openings",
                0 => "owned from the start",
                var after => $"after {after} openings",
            };
            Line($"{rarity.Rarity,-24} {$"{rarity.OwnedAtEnd} of {rarity.InCatalog}",12}  {completed}");
        }
    }

    // Boxes give Vraskers from Rare up; the starting and trophy-road ones come otherwise.
    private static IEnumerable<RarityOdds> BoxRarities(BoxOddsTally tally) => tally.Rarities.Where(r => r.Rarity >= Cratelore.Vraskers.VraskerRarity.Rare);

    private void Resource(string name, ValueHistogram values) =>
        Line($"{name,-24} {Number(values.Mean),10} {values.Percentile(10),8} {values.Percentile(50),8} {values.Percentile(90),8} {values.Percentile(99),8} {values.Max,8}");

    /// <summary>
    /// Takes a fraction, not a percentage: 0.125 gives 12.50%, which is why Write divides a
    /// configured chance by 100 first.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0.00", Invariant) + "%";

    private static string Number(double value) => value.ToString("0.000", Invariant);

    private void Line(string text) => _output.WriteLine(text.TrimEnd());
}
