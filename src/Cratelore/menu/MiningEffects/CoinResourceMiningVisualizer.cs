using System.Numerics;
using Cratelore.Global.Effects;
using Cratelore.Global.Pooling;
using Engine.Animation;
using Engine.Randomness;
using Engine.UI;

namespace Cratelore.Global.UI.Effects;

/// <summary>
/// Flies coins from the start point to the target point: each call launches a set number of coins taken
/// from the pool, each with its own random duration; a coin moves, then scales, then goes back to the pool.
/// </summary>
public sealed class CoinResourceMiningVisualizer : ICompletableVisualizer
{
    private readonly TransformPool _coinsPool;
    private readonly int _coinsOverTime;
    private readonly float _visualizationDuration;
    private readonly float _minDurationFactor;
    private readonly RectTransform? _startPoint;
    private readonly RectTransform? _targetPoint;
    private readonly AnimationCurve _coinMovementEase;
    private readonly float _startCoinScale;
    private readonly float _targetCoinScale;
    private readonly AnimationCurve _coinScalingEase;
    private readonly float _scalingTimeFactor;

    private readonly List<CoinFlight> _flying;
    private readonly Stack<CoinFlight> _idleFlights;
    private readonly Action<CoinFlight> _flightEnded;
    private readonly Action<RectTransform> _returnCoin;

    public CoinResourceMiningVisualizer(TransformPool coinsPool, CoinResourceMiningVisualizerSettings settings)
    {
        _coinsPool = coinsPool;
        // As many flights as the pool has coins, so that a busier moment than any before does not grow the lists.
        _flying = new List<CoinFlight>(coinsPool.Size);
        _idleFlights = new Stack<CoinFlight>(coinsPool.Size);
        _coinsOverTime = settings.CoinsOverTime;
        _visualizationDuration = settings.VisualizationDuration;
        _minDurationFactor = settings.MinDurationFactor;
        _startPoint = settings.StartPoint;
        _targetPoint = settings.TargetPoint;
        _coinMovementEase = settings.CoinMovementEase;
        _startCoinScale = settings.StartCoinScale;
        _targetCoinScale = settings.TargetCoinScale;
        _coinScalingEase = settings.CoinScalingEase;
        _scalingTimeFactor = settings.ScalingTimeFactor;
        _flightEnded = OnFlightEnded;
        _returnCoin = _coinsPool.ReturnItem;
    }

    /// <summary>Raised each time a coin reaches the target (the landing clink listens).</summary>
    public event Action? OnCoinLanded;

    /// <summary>Coins in the air now.</summary>
    public int CoinsInFlight => _flying.Count;

    public void Visualize()
    {
        if (!Engine.Core.Component.Exists(_startPoint) || !Engine.Core.Component.Exists(_targetPoint)) return;
        var start = _startPoint!.Position;
        var target = _targetPoint!.Position;
        for (var i = 0; i < _coinsOverTime; i++)
        {
            var coin = _coinsPool.GetItem();
            if (coin == null) return;
            coin.Position = start;
            coin.LocalScale = new Vector3(_startCoinScale);
            var duration = GlobalRandom.Range(_visualizationDuration * _minDurationFactor, _visualizationDuration);
            var flight = _idleFlights.Count > 0 ? _idleFlights.Pop() : new CoinFlight(_flightEnded);
            _flying.Add(flight);
            flight.Launch(coin, _returnCoin, target, duration * (1 - _scalingTimeFactor), _coinMovementEase,
                _targetCoinScale, duration * _scalingTimeFactor, _coinScalingEase);
        }
    }

    /// <summary>Lands every coin in the air at once, at the target and at its final scale, and gives it back to the pool.</summary>
    public void CompleteVisualization()
    {
        while (_flying.Count > 0)
        {
            var flight = _flying[^1];
            flight.Complete();
            // A flight whose sequence was gone already leaves here.
            if (_flying.Count > 0 && ReferenceEquals(_flying[^1], flight)) OnFlightEnded(flight);
        }
    }

    private void OnFlightEnded(CoinFlight flight)
    {
        if (!_flying.Remove(flight)) return;
        _idleFlights.Push(flight);
        Engine.Core.SafeEvents.Raise(OnCoinLanded, $"{nameof(CoinResourceMiningVisualizer)}.{nameof(OnCoinLanded)}");
    }
}
