using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UI;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Cratelore.TrophyRoad;

/// <summary>
/// Shows the rank badge and number of a Vrasker's highest trophy count, so a badge never goes down.
/// A redraw that reaches another rank than the one shown counts as a rank-up.
/// </summary>
public class RankPanel : UnlockedVraskerInfoPanel, ISpritesToLoadAhead
{
    [Required] internal Image _rankIcon = null!;
    [Required] internal TextLabel _rankText = null!;
    [Required] internal RanksConfig _ranksConfig = null!;

    private RankInfo _previousRankInfo;
    private int? _previousActualTrophies;
    private ValidatablePlayerData? _player;

    /// <summary>The actual trophies at the last redraw; before the first, those of the selected Vrasker.</summary>
    protected int PreviousActualTrophies
    {
        get => _previousActualTrophies ??= PlayerDataSavingSystem.ValidatableData.SelectedVrasker.ActualTrophiesAmount;
        private set => _previousActualTrophies = value;
    }

    protected override void OnAwake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        _player.OnVraskerSelected += OnVraskerSelected;
    }

    protected override void OnDestroying()
    {
        if (_player != null) _player.OnVraskerSelected -= OnVraskerSelected;
    }

    public override void UpdatePanel(ValidatableUnlockedVraskerData vrasker)
    {
        var info = RankInfoOf(vrasker.MaxReachedTrophiesAmount);
        if (info.Rank != _previousRankInfo.Rank)
        {
            _rankIcon.Sprite = info.RankIcon;
            _rankText.SetNumber(info.Rank);
            _previousRankInfo = info;
            ProcessRankUp(vrasker);
        }
        else
        {
            OnRankUpFailed(vrasker);
        }

        PreviousActualTrophies = vrasker.ActualTrophiesAmount;
    }

    /// <summary>Every rank's badge, as a rank-up may show any of them.</summary>
    public void CollectSpritesToLoadAhead(List<Sprite> sprites)
    {
        foreach (var info in _ranksConfig.RankInfos)
        {
            if (info.RankIcon != null) sprites.Add(info.RankIcon);
        }
    }

    protected virtual void OnRankUpFailed(ValidatableUnlockedVraskerData vrasker) { }

    protected virtual void ProcessRankUp(ValidatableUnlockedVraskerData vrasker) { }

    // A count below a first threshold above 0 has no rank of its own; it shows the first rank.
    private RankInfo RankInfoOf(int trophies) => _ranksConfig.GetRankInfoByRank(_ranksConfig.GetRank(trophies));

    private void OnVraskerSelected(ValidatableUnlockedVraskerData selected) => PreviousActualTrophies = selected.ActualTrophiesAmount;
}
