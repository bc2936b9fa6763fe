using Cratelore.Vraskers;
using Engine.Assets;

namespace Cratelore.TrophyRoad;

/// <summary>One step of the trophy road: the Vrasker it gives and the total trophies that reach it.</summary>
[Serializable]
public struct TrophyRoadStep
{
    [SerializeField] private int _trophiesRequired;
    [SerializeField] private GeneralVraskerData? _vrasker;

    public TrophyRoadStep(int trophiesRequired, GeneralVraskerData? vrasker)
    {
        _trophiesRequired = trophiesRequired;
        _vrasker = vrasker;
    }

    public readonly int TrophiesRequired => _trophiesRequired;

    public readonly GeneralVraskerData? Vrasker => _vrasker;

    internal void RaiseThreshold(int minimum) => _trophiesRequired = Math.Max(_trophiesRequired, minimum);
}
