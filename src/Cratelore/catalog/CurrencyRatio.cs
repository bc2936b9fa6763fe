using Cratelore.Global.Currency;
using Engine.Assets;

namespace Cratelore.Global;

/// <summary>One row of the converter: how much of <see cref="To"/> one unit of <see cref="From"/> is worth (From/To = Ratio).</summary>
[Serializable]
public struct CurrencyRatio
{
    public const float MinRatio = 0.0001f;

    [SerializeField] private CurrencyType _from;
    [SerializeField] private CurrencyType _to;
    [SerializeField] private float _ratio;

    public CurrencyRatio(CurrencyType from, CurrencyType to, float ratio)
    {
        _from = from;
        _to = to;
        _ratio = ratio;
    }

    public readonly CurrencyType From => _from;

    public readonly CurrencyType To => _to;

    public readonly float Ratio => _ratio;

    /// <summary>The row with a currency never converted into itself and a ratio of at least <see cref="MinRatio"/>.</summary>
    internal readonly CurrencyRatio Corrected()
    {
        var from = _from == _to ? NextCurrency(_from) : _from;
        return new CurrencyRatio(from, _to, Math.Max(_ratio, MinRatio));
    }

    public override readonly string ToString() => $"{_from} to {_to} at {_ratio}";

    private static CurrencyType NextCurrency(CurrencyType currency)
    {
        var values = Enum.GetValues<CurrencyType>();
        var index = Array.IndexOf(values, currency);
        return values[(index + 1) % values.Length];
    }
}
