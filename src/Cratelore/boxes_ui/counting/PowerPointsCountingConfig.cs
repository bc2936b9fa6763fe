/*
 * Holds the tuning values for the burst of flying points and for the panel's count-up, and hands
 * them over in one pass through ApplyTo. Edited numbers are first brought into the ranges that the
 * two effects' timing relies on. The effects then run on their own copies, so a number changed
 * here reaches them only when ApplyTo runs again.
 */
using Engine.Animation;
using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>The authored numbers of the power-points window's two counting effects; the scene copies them onto the effects.</summary>
public sealed class PowerPointsCountingConfig : DataAsset
{
    [SerializeField] internal float _minSpread = 120f;
    [SerializeField] internal float _maxSpread = 260f;
    [SerializeField] internal int _pointsOverTime = 12;
    [SerializeField] internal float _duration = 1f;
    /// <summary>
    /// Share of the duration spent spreading; gathering gets the rest. With 1 s and 0.4, that is
    /// 0.4 s out and 0.6 s in.
    /// </summary>
    [SerializeField] internal float _spreadingDurationFactor = 0.4f;
    /// <summary>
    /// Lower bound of each point's random factor: 0.6 makes a point spread for 0.24 to 0.4 s.
    /// </summary>
    [SerializeField] internal float _minSpreadingDurationFactorPerPoint = 0.6f;
    [SerializeField] internal AnimationCurve _spreadingEase = AnimationCurve.EaseInOut(0, 0, 1, 1);
    [SerializeField] internal float _minGatheringDurationFactorPerPoint = 0.6f;
    [SerializeField] internal AnimationCurve _gatheringEase = AnimationCurve.EaseInOut(0, 0, 1, 1);
    [SerializeField] internal float _countingDuration = 1f;
    /// <summary>
    /// Wait before the count-up moves; it adds to the counting time, so the defaults end at 1.5 s.
    /// </summary>
    [SerializeField] internal float _delay = 0.5f;

    /// <summary>Points made when the scene starts: one burst's worth.</summary>
    public int PoolSize => _pointsOverTime;

    internal void ApplyTo(PowerPointsCountingVisualizer burst, PowerPointsPanelCountingVisualizer panel)
    {
        burst._minSpread = _minSpread;
        burst._maxSpread = _maxSpread;
        burst._pointsOverTime = _pointsOverTime;
        burst._duration = _duration;
        burst._spreadingDurationFactor = _spreadingDurationFactor;
        burst._minSpreadingDurationFactorPerPoint = _minSpreadingDurationFactorPerPoint;
        burst._spreadingEase = _spreadingEase;
        burst._minGatheringDurationFactorPerPoint = _minGatheringDurationFactorPerPoint;
        burst._gatheringEase = _gatheringEase;
        panel._countingDuration = _countingDuration;
        panel._delay = _delay;
    }

    protected override void OnEdited()
    {
        // The maximum gives way to the minimum: 300 and 260 become 300 and 300.
        Correct(ref _maxSpread, Math.Max(_minSpread, _maxSpread), nameof(_maxSpread));
        Correct(ref _pointsOverTime, Math.Max(0, _pointsOverTime), nameof(_pointsOverTime));
        Correct(ref _duration, Math.Max(0f, _duration), nameof(_duration));
        // A share above 1 would make the gathering time negative.
        Correct(ref _spreadingDurationFactor, Math.Clamp(_spreadingDurationFactor, 0f, 1f), nameof(_spreadingDurationFactor));
        Correct(ref _minSpreadingDurationFactorPerPoint, Math.Clamp(_minSpreadingDurationFactorPerPoint, 0f, 1f), nameof(_minSpreadingDurationFactorPerPoint));
        Correct(ref _minGatheringDurationFactorPerPoint, Math.Clamp(_minGatheringDurationFactorPerPoint, 0f, 1f), nameof(_minGatheringDurationFactorPerPoint));
        Correct(ref _countingDuration, Math.Max(0f, _countingDuration), nameof(_countingDuration));
        Correct(ref _delay, Math.Max(0f, _delay), nameof(_delay));
    }
}
