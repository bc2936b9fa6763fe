using Cratelore.Vraskers;
using Engine.Assets;
using Engine.Diagnostics;

namespace Cratelore.TrophyRoad;

/// <summary>
/// The Vraskers the trophy road gives, each at a threshold of the player's total trophies. On load the steps
/// lose their empty and repeated Vraskers and their thresholds are kept from 0 on and never below the step before.
/// </summary>
public sealed class TrophyRoadConfig : DataAsset
{
    [SerializeField] private TrophyRoadStep[] _steps = [];

    public IReadOnlyList<TrophyRoadStep> Steps => _steps;

    /// <summary>The first step whose threshold is above <paramref name="totalTrophies"/>, if any.</summary>
    public TrophyRoadStep? NextStep(int totalTrophies)
    {
        foreach (var step in _steps)
        {
            if (step.TrophiesRequired > totalTrophies) return step;
        }

        return null;
    }

    /// <summary>The step that gives <paramref name="vrasker"/>, if the road has one.</summary>
    public TrophyRoadStep? StepOf(GeneralVraskerData vrasker)
    {
        foreach (var step in _steps)
        {
            if (step.Vrasker == vrasker) return step;
        }

        return null;
    }

    protected override void OnEdited()
    {
        var seen = new HashSet<GeneralVraskerData>();
        var kept = new List<TrophyRoadStep>();
        for (var i = 0; i < _steps.Length; i++)
        {
            var step = _steps[i];
            var vrasker = step?.Vrasker;
            if (vrasker == null || !seen.Add(vrasker))
            {
                Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): removed _steps[{i}], which names {(vrasker == null ? "no Vrasker" : $"\"{vrasker.NameKey}\" again")}.");
                continue;
            }

            var was = step!.TrophiesRequired;
            step.RaiseThreshold(kept.Count > 0 ? kept[^1].TrophiesRequired : 0);
            if (was != step.TrophiesRequired) ReportCorrection($"_steps[{i}]._trophiesRequired", was, step.TrophiesRequired);
            if (vrasker.Rarity != VraskerRarity.TrophyRoad)
            {
                Log.Warning($"Asset \"{Name}\" ({GetType().FullName}): _steps[{i}] gives \"{vrasker.NameKey}\", which is {vrasker.Rarity}, not TrophyRoad.");
            }

            kept.Add(step);
        }

        _steps = kept.ToArray();
    }
}
