using System.Globalization;
using System.Text;
using Cratelore.Localization;
using Cratelore.Vraskers;

namespace Cratelore.Boxes.UI;

/// <summary>Writes a box's estimated odds as the lines of the odds window, in the language of <paramref name="translate"/>.</summary>
public static class BoxOddsText
{
    public const string NewVraskersCaptionKey = "OddsNewVraskersCaption";
    public const string ItemsCaptionKey = "OddsItemsCaption";
    public const string MeansCaptionKey = "OddsMeansCaption";
    public const string VraskerKindKey = "OddsKindVrasker";
    public const string PowerPointsKindKey = "PowerPointsResourceName";
    public const string CoinsKindKey = "CoinsResourceName";
    public const string GemsKindKey = "GemsResourceName";
    public const string BundleKindKey = "OddsKindBundle";
    public const string FootnoteKey = "OddsFootnote";
    public const string ProgressKey = "OddsProgress";
    public const string NeverOpensKey = "OddsNeverOpens";
    public const string FailedKey = "OddsFailed";

    public static string Body(BoxOddsTally tally, Func<string, string> translate)
    {
        var numbers = LocalizedNumbers.Of(translate);
        var n = Math.Max(tally.Openings, 1);
        var text = new StringBuilder();
        text.Append(translate(NewVraskersCaptionKey)).Append('\n');
        foreach (var rarity in tally.Rarities.Where(r => r.Rarity >= VraskerRarity.Rare))
        {
            Line(text, translate(rarity.Rarity + "Rarity"), Percent((double)rarity.OpeningsWithNew / n, numbers));
        }

        text.Append('\n').Append(translate(ItemsCaptionKey)).Append('\n');
        var names = tally.Items.Select(item => KindName(item.Config, translate)).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            // Two items of one kind (two bundles, say) are told apart by their number.
            var name = names.Count(other => other == names[i]) > 1 ? $"{names[i]} {names.Take(i + 1).Count(other => other == names[i])}" : names[i];
            Line(text, name, Percent((double)tally.Items[i].OpeningsWithDrop / n, numbers));
        }

        text.Append('\n').Append(translate(MeansCaptionKey)).Append('\n');
        Line(text, translate(CoinsKindKey), tally.Coins.Mean.ToString("0.0", numbers));
        Line(text, translate(GemsKindKey), tally.Gems.Mean.ToString("0.00", numbers));
        Line(text, translate(PowerPointsKindKey), tally.PowerPoints.Mean.ToString("0.0", numbers));
        return text.ToString().TrimEnd('\n');
    }

    public static string Footnote(BoxOddsEstimate estimate, Func<string, string> translate)
    {
        var numbers = LocalizedNumbers.Of(translate);
        return Format(translate(FootnoteKey), estimate.Openings.ToString("N0", numbers), estimate.MarginPoints.ToString("0.0", numbers));
    }

    public static string Progress(BoxOddsEstimate estimate, Func<string, string> translate)
    {
        var numbers = LocalizedNumbers.Of(translate);
        return Format(translate(ProgressKey), estimate.Done.ToString("N0", numbers), estimate.Openings.ToString("N0", numbers));
    }

    private static string KindName(BoxItemConfig item, Func<string, string> translate) => item switch
    {
        VraskerBoxItemConfig vraskers => Format(translate(VraskerKindKey), translate(vraskers.TargetVraskerRarity + "Rarity")),
        CoinsBoxItemConfig => translate(CoinsKindKey),
        GemsBoxItemConfig => translate(GemsKindKey),
        PowerPointsBoxItemConfig => translate(PowerPointsKindKey),
        _ => translate(BundleKindKey),
    };

    private static void Line(StringBuilder text, string name, string value) => text.Append("   ").Append(name).Append(": ").Append(value).Append('\n');

    private static string Percent(double share, NumberFormatInfo numbers) => (share * 100).ToString("0.0", numbers) + "%";

    /// <summary>A translated format with {0} and {1}; a broken one is shown with the values after it rather than thrown.</summary>
    private static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format + " " + string.Join(" ", values);
        }
    }
}
