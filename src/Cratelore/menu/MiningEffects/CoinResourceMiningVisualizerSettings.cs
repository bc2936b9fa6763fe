using Engine.Animation;
using Engine.Assets;
using Engine.UI;

namespace Cratelore.Global.UI.Effects;

/// <summary>How the coins of one mining success fly: how many, how long, from where to where, and how they ease and scale.</summary>
[Serializable]
public sealed class CoinResourceMiningVisualizerSettings
{
    public const int MinCoinsOverTime = 1;

    /// <summary>Coins per one visualization call.</summary>
    [SerializeField] internal int _coinsOverTime = MinCoinsOverTime;

    /// <summary>Longest flight of a coin, in seconds.</summary>
    [SerializeField] internal float _visualizationDuration;

    /// <summary>Duration factor to calculate actual min duration for visualization.</summary>
    [SerializeField] internal float _minDurationFactor;

    [SerializeField] internal RectTransform? _startPoint;
    [SerializeField] internal RectTransform? _targetPoint;
    [SerializeField] internal AnimationCurve _coinMovementEase = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Coin scale at the start of visualization.</summary>
    [SerializeField] internal float _startCoinScale;

    /// <summary>Coin scale at the end of visualization.</summary>
    [SerializeField] internal float _targetCoinScale;

    [SerializeField] internal AnimationCurve _coinScalingEase = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Fraction of the actual visualization time required to scale a coin.</summary>
    [SerializeField] internal float _scalingTimeFactor;

    public int CoinsOverTime => Math.Max(MinCoinsOverTime, _coinsOverTime);

    public float VisualizationDuration => float.IsFinite(_visualizationDuration) ? Math.Max(0f, _visualizationDuration) : 0f;

    public float MinDurationFactor => Clamp01(_minDurationFactor);

    public RectTransform? StartPoint => _startPoint;

    public RectTransform? TargetPoint => _targetPoint;

    public AnimationCurve CoinMovementEase => _coinMovementEase;

    public float StartCoinScale => _startCoinScale;

    public float TargetCoinScale => _targetCoinScale;

    public AnimationCurve CoinScalingEase => _coinScalingEase;

    public float ScalingTimeFactor => Clamp01(_scalingTimeFactor);

    /// <summary>A copy of these settings that flies between the given points.</summary>
    public CoinResourceMiningVisualizerSettings Between(RectTransform startPoint, RectTransform targetPoint)
    {
        var copy = (CoinResourceMiningVisualizerSettings)MemberwiseClone();
        copy._startPoint = startPoint;
        copy._targetPoint = targetPoint;
        return copy;
    }

    private static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
