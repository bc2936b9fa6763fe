using Cratelore.Global;
using Cratelore.Vraskers.UpgradeSystem;
using Engine.Assets;

namespace Cratelore.Boxes;

/// <summary>
/// A power-points item: how many points one drop gives and how they are shared among Vraskers. Its
/// valuation is also the most Vraskers one drop shares its points among.
/// </summary>
public sealed class PowerPointsBoxItemConfig : BoxItemConfig
{
    [SerializeField] private int _minPowerPoints;
    [SerializeField] private int _maxPowerPoints;
    [SerializeField] private float _pointsPerVraskerMinBound;
    [SerializeField] private float _pointsPerVraskerMaxBound;
    [SerializeField] private VraskerUpgradeSystemConfig? _targetVraskerUpgradeSystemConfig = null;
    [SerializeField] private CurrencyConverter? _targetCurrencyConverter = null;

    public int MinPowerPoints => _minPowerPoints;

    public int MaxPowerPoints => _maxPowerPoints;

    /// <summary>Smallest share of the remaining points given to one Vrasker.</summary>
    public float PointsPerVraskerMinBound => _pointsPerVraskerMinBound;

    /// <summary>Largest share of the remaining points given to one Vrasker.</summary>
    public float PointsPerVraskerMaxBound => _pointsPerVraskerMaxBound;

    /// <summary>The upgrade table whose last step caps the points a Vrasker can hold.</summary>
    public VraskerUpgradeSystemConfig? TargetVraskerUpgradeSystemConfig => _targetVraskerUpgradeSystemConfig;

    /// <summary>Turns the points that cannot be placed into coins.</summary>
    public CurrencyConverter? TargetCurrencyConverter => _targetCurrencyConverter;

    protected override void OnValidating()
    {
        Correct(ref _minPowerPoints, Math.Max(_minPowerPoints, 0), nameof(_minPowerPoints));
        Correct(ref _maxPowerPoints, Math.Max(_maxPowerPoints, 0), nameof(_maxPowerPoints));
        Correct(ref _maxPowerPoints, Math.Max(_maxPowerPoints, _minPowerPoints), nameof(_maxPowerPoints));
        Correct(ref _pointsPerVraskerMinBound, Math.Clamp(_pointsPerVraskerMinBound, 0f, 1f), nameof(_pointsPerVraskerMinBound));
        Correct(ref _pointsPerVraskerMaxBound, Math.Clamp(_pointsPerVraskerMaxBound, _pointsPerVraskerMinBound, 1f), nameof(_pointsPerVraskerMaxBound));
    }
}
