/*
 * Checks currency conversion and icon lookup on small assets written by each test. The Converter
 * helper turns rows of currencies and ratios into a JSON asset and loads it, so a converter under
 * test has been through the same loading step that corrects bad rows. The expected numbers pin
 * down rounding, float precision and the order in which rows are searched; changing any of these
 * in the converter shifts amounts by whole units.
 */
using Cratelore.Global;
using Cratelore.Global.Currency;
using Cratelore.Tests.Support;
using Engine.Diagnostics;

namespace Cratelore.Tests.Catalog;

public sealed class CurrencyConverterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own content and disposes it afterwards.
    /// </summary>
    private readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Writes the currencies by name and the ratio as a number under the serialized field names,
    /// then loads the asset, which is when rows are corrected and warnings logged.
    /// </summary>
    private CurrencyConverter Converter(params (CurrencyType From, CurrencyType To, float Ratio)[] rows)
    {
        var json = rows.Select(r => new Dictionary<string, object> { ["_from"] = r.From.ToString(), ["_to"] = r.To.ToString(), ["_ratio"] = r.Ratio });
        return _content.Asset("Converter", typeof(CurrencyConverter), ("_ratios", json.ToArray())).Load<CurrencyConverter>("Converter");
    }

    [Theory]
    [InlineData(5, CurrencyType.Coins, CurrencyType.Gems, 2)] // 2.5 goes to the even 2
    [InlineData(7, CurrencyType.Coins, CurrencyType.Gems, 4)] // 3.5 goes to the even 4
    [InlineData(3, CurrencyType.Gems, CurrencyType.Coins, 6)] // the other way divides by the ratio
    [InlineData(-5, CurrencyType.Coins, CurrencyType.Gems, -2)]
    public void Amounts_convert_by_the_ratio_either_way_rounding_halves_to_even(int amount, CurrencyType from, CurrencyType to, int expected)
    {
        Assert.Equal(expected, Converter((CurrencyType.Coins, CurrencyType.Gems, 0.5f)).Convert(amount, from, to));
    }

    /// <summary>
    /// In single precision the product rounds to exactly 2.5, a half, which goes to the even 2.
    /// </summary>
    [Fact]
    public void The_product_is_taken_in_single_precision()
    {
        // 0.1f is slightly above 0.1: in double precision 25 of them are 2.50000004 and round up to 3.
        Assert.Equal(2, Converter((CurrencyType.Coins, CurrencyType.Gems, 0.1f)).Convert(25, CurrencyType.Coins, CurrencyType.Gems));
    }

    /// <summary>
    /// PowerPoints to Coins runs against the row, so the amount is multiplied by the inverse of the
    /// ratio.
    /// </summary>
    [Fact]
    public void The_inverse_is_taken_in_single_precision_before_the_product()
    {
        // 1 / 0.016f is 62.4999962f and 19 of those 1187.49988f; dividing 19 by 0.016f at once gives 1187.5f, which rounds to 1188.
        Assert.Equal(1187, Converter((CurrencyType.Coins, CurrencyType.PowerPoints, 0.016f)).Convert(19, CurrencyType.PowerPoints, CurrencyType.Coins));
    }

    /// <summary>
    /// Gems to Coins passes over the first row and takes the second: 2 x 10 = 20. Coins to Gems
    /// also meets the second row first, in reverse, and gives 20 / 10 = 2; the third row, although
    /// it is written in that direction, would have given 20.
    /// </summary>
    [Fact]
    public void The_first_row_that_links_the_currencies_wins()
    {
        var converter = Converter((CurrencyType.Gems, CurrencyType.PowerPoints, 3f), (CurrencyType.Gems, CurrencyType.Coins, 10f), (CurrencyType.Coins, CurrencyType.Gems, 1f));

        Assert.Equal(20, converter.Convert(2, CurrencyType.Gems, CurrencyType.Coins));
        Assert.Equal(2, converter.Convert(20, CurrencyType.Coins, CurrencyType.Gems));
    }

    /// <summary>
    /// A currency converted into itself counts as unlinked too: there is no shortcut for equal
    /// currencies, and the error is logged all the same.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.PowerPoints, CurrencyType.Coins)]
    [InlineData(CurrencyType.Coins, CurrencyType.Coins)]
    public void Currencies_no_row_links_come_back_unchanged_with_an_error(CurrencyType from, CurrencyType to)
    {
        var converter = Converter((CurrencyType.Coins, CurrencyType.Gems, 0.5f));
        using var capture = Log.Capture(out var log);

        Assert.Equal(13, converter.Convert(13, from, to));
        Assert.Equal([$"Trying to convert unconvertable currencies [From: {from}, To: {to}]. Result will be returned as [From]"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Rows_are_corrected_on_load_so_no_currency_converts_into_itself_and_no_ratio_is_below_its_minimum()
    {
        // Capturing starts before the converter is loaded, because the warnings come from loading
        // and not from converting.
        using var capture = Log.Capture(out var log);

        var converter = Converter(
            (CurrencyType.Coins, CurrencyType.Coins, 2f),
            (CurrencyType.PowerPoints, CurrencyType.PowerPoints, 2f),
            (CurrencyType.Gems, CurrencyType.Gems, 0f));

        // A row from a currency to itself keeps its target and gets another source. The first
        // becomes PowerPoints to Coins, the second Gems to PowerPoints, and the third Coins to
        // Gems with its ratio raised from 0 to 0.0001.
        Assert.Equal(6, converter.Convert(3, CurrencyType.PowerPoints, CurrencyType.Coins));
        Assert.Equal(4, converter.Convert(2, CurrencyType.Gems, CurrencyType.PowerPoints));
        Assert.Equal(10_000, converter.Convert(1, CurrencyType.Gems, CurrencyType.Coins)); // 1 / 0.0001
        // One warning for each row, even though the third had both its source and its ratio
        // corrected.
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Icons_are_found_by_currency_the_first_authored_for_it_winning()
    {
        var names = new List<string>();
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            _content.Asset($"{currency}Icon", typeof(CurrencyConfig), ("_type", currency.ToString()));
            names.Add($"{currency}Icon");
        }

        // Placed ahead of the ordinary Coins icon in the list, so the lookup has two candidates
        // for Coins and must return the earlier one.
        _content.Asset("FirstCoinsIcon", typeof(CurrencyConfig), ("_type", "Coins"))
            .Asset("Icons", typeof(CurrencyConfigsHolder), ("_configs", new[] { "FirstCoinsIcon" }.Concat(names).ToArray()))
            .Asset("GemsOnly", typeof(CurrencyConfigsHolder), ("_configs", new[] { "GemsIcon" }));
        var holder = _content.Load<CurrencyConfigsHolder>("Icons");
        var gemsOnly = _content.Load<CurrencyConfigsHolder>("GemsOnly");

        Assert.Equal("FirstCoinsIcon", holder.GetConfig(CurrencyType.Coins).Name);
        foreach (var currency in Enum.GetValues<CurrencyType>().Skip(1)) Assert.Equal(currency, holder.GetConfig(currency).Type);
        Assert.Equal("GemsIcon", gemsOnly.GetConfig(CurrencyType.Gems).Name);
        // A currency without an icon throws instead of returning null, and so does a value outside
        // the enum.
        Assert.Throws<KeyNotFoundException>(() => gemsOnly.GetConfig(CurrencyType.PowerPoints));
        Assert.Throws<KeyNotFoundException>(() => holder.GetConfig((CurrencyType)7));
    }
}
