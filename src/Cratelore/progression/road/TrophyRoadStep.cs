using Cratelore.Vraskers;
using Engine.Assets;

namespace Cratelore.TrophyRoad;

/// <summary>One step of the trophy road: the Vrasker it gives and the total trophies that reach it.</summary>
/// <remarks>A class rather than a value, so that the road's arrays and lists run on the runtime's shared code at start.</remarks>
[Serializable]
public sealed class TrophyRoadStep
{
    [SerializeField] private int _trophiesRequired;
    [SerializeField] private GeneralVraskerData? _vrasker;

    public int TrophiesRequired => _trophiesRequired;

    public GeneralVraskerData? Vrasker => _vrasker;

    internal void RaiseThreshold(int minimum) => _trophiesRequired = Math.Max(_trophiesRequired, minimum);
}
