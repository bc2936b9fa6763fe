using Engine.Assets;

namespace Cratelore.Global;

/// <summary>An authored range of integers, both ends included, kept inside fixed limits.</summary>
[Serializable]
public struct MinMaxValueInt
{
    [SerializeField] private int _minLimit;
    [SerializeField] private int _maxLimit;
    [SerializeField] private int _minValue;
    [SerializeField] private int _maxValue;

    public MinMaxValueInt(int minLimit, int maxLimit, int minValue, int maxValue)
    {
        _minLimit = minLimit;
        _maxLimit = maxLimit;
        _minValue = minValue;
        _maxValue = maxValue;
        Validate();
    }

    public MinMaxValueInt(MinMaxValueInt other)
    {
        _minLimit = other._minLimit;
        _maxLimit = other._maxLimit;
        _minValue = other._minValue;
        _maxValue = other._maxValue;
    }

    public readonly int MinLimit => _minLimit;

    public readonly int MaxLimit => _maxLimit;

    public readonly int MinValue => _minValue;

    public readonly int MaxValue => _maxValue;

    /// <summary>Room below the range.</summary>
    public readonly int MinRange => _minValue - _minLimit;

    /// <summary>Room above the range.</summary>
    public readonly int MaxRange => _maxLimit - _maxValue;

    /// <summary>Raises the upper limit to the lower one, then pulls the minimum into the limits and the maximum between the minimum and the upper limit.</summary>
    public void Validate()
    {
        _maxLimit = Math.Max(_maxLimit, _minLimit);
        _minValue = Math.Clamp(_minValue, _minLimit, _maxLimit);
        _maxValue = Math.Clamp(_maxValue, _minValue, _maxLimit);
    }

    /// <summary>Validates, and names each end that moved: "_coins._maxValue", say, from 2 to 5.</summary>
    public void Validate(string fieldName, Action<string, object?, object?> reportCorrection)
    {
        var was = this;
        Validate();
        if (was._maxLimit != _maxLimit) reportCorrection($"{fieldName}._maxLimit", was._maxLimit, _maxLimit);
        if (was._minValue != _minValue) reportCorrection($"{fieldName}._minValue", was._minValue, _minValue);
        if (was._maxValue != _maxValue) reportCorrection($"{fieldName}._maxValue", was._maxValue, _maxValue);
    }

    public override readonly string ToString() => $"[{_minValue}, {_maxValue}] within [{_minLimit}, {_maxLimit}]";
}
