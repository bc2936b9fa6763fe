using Cratelore.Global.Currency;
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.Global;

/// <summary>Converts amounts between currencies by the first authored row that links them, in either direction.</summary>
public sealed class CurrencyConverter : DataAsset
{
    [SerializeField] private CurrencyRatio[] _ratios = [];

    public int Convert(int fromAmount, CurrencyType from, CurrencyType to)
    {
        foreach (var ratio in _ratios)
        {
            if (!AreConvertable(ratio, from, to)) continue;
            return ratio.From == from && ratio.To == to
                ? RoundToInt(ratio.Ratio * fromAmount)
                : ConvertInversely(ratio, fromAmount);
        }

        Log.Error("Trying to convert unconvertable currencies " + $"[From: {from}, To: {to}]. Result will be returned as [From]");
        return fromAmount;
    }

    protected override void OnEdited()
    {
        for (var i = 0; i < _ratios.Length; i++)
        {
            // Compared field by field, and named only when it changes, so that loading the rows compiles nothing for them.
            var was = _ratios[i];
            var corrected = was.Corrected();
            if (corrected.From == was.From && corrected.To == was.To && corrected.Ratio.Equals(was.Ratio)) continue;
            _ratios[i] = corrected;
            ReportCorrection($"{nameof(_ratios)}[{i}]", was, corrected);
        }
    }

    private static bool AreConvertable(CurrencyRatio ratio, CurrencyType from, CurrencyType to) =>
        (ratio.From == from && ratio.To == to) || (ratio.From == to && ratio.To == from);

    private static int ConvertInversely(CurrencyRatio ratio, int fromAmount)
    {
        var inverse = 1f / ratio.Ratio;
        return RoundToInt(inverse * fromAmount);
    }

    /// <summary>Nearest integer, halves to the even one (2.5 gives 2, 3.5 gives 4).</summary>
    private static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
