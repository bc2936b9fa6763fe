using System.Globalization;

namespace Cratelore.Localization;

/// <summary>How the language shown writes numbers, read from the translation of a sample.</summary>
public static class LocalizedNumbers
{
    /// <summary>"1,000.5" written the language's way: its second character separates thousands, its sixth decimals.</summary>
    public const string SampleKey = "NumberFormatSample";

    public static NumberFormatInfo Of(Func<string, string> translate)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        var sample = translate(SampleKey);
        if (sample.Length != 7) return numbers;
        numbers.NumberGroupSeparator = sample[1].ToString();
        numbers.NumberDecimalSeparator = sample[5].ToString();
        return numbers;
    }
}
