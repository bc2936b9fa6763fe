using Cratelore.Global.UI.Effects;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Core;
using Engine.UI;

namespace Cratelore.TrophyRoad;

/// <summary>Shows a Vrasker's actual trophies, optionally over the threshold of the next rank, and the progress within its rank.</summary>
public sealed class TrophiesPanel : UnlockedVraskerInfoPanel
{
    public const string RequiredTrophiesFormat = "{0}/{1}";

    [Required] internal TextCounter _trophiesTextCounter = null!;
    [Required] internal Slider _trophiesSlider = null!;

    /// <summary>Whether the required number of trophies for the next rank should be displayed.</summary>
    internal bool _showRequiredTrophies = true;

    [Required] internal RanksConfig _ranksConfig = null!;

    private int _previousTrophiesAmount;

    public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker)
    {
        var trophies = vrasker.ActualTrophiesAmount;
        var current = _ranksConfig.GetRankInfoByRank(_ranksConfig.GetRank(trophies));
        var next = _ranksConfig.GetRankInfoByRank(current.Rank + 1);
        var format = _showRequiredTrophies ? RequiredTrophiesFormat : TextCounter.DefaultCounterFormat;
        _trophiesTextCounter.CountWith(_previousTrophiesAmount, trophies, format, next.TrophiesRequired);
        _previousTrophiesAmount = trophies;
        var span = next.TrophiesRequired - current.TrophiesRequired;
        // At the top rank the next rank is the same one: the bar is full.
        _trophiesSlider.Value = span > 0 ? (float)(trophies - current.TrophiesRequired) / span : 1f;
    }
}
