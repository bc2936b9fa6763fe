using System.Collections;
using Cratelore.Vraskers;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;

namespace Cratelore.TrophyRoad;

/// <summary>A rank panel that plays its rank-up animation on a new rank, and a counting animation when trophies rise within a rank.</summary>
public sealed class AnimatedRankPanel : RankPanel
{
    [Required] internal Animator _animator = null!;
    [Required] internal string _rankUpTriggerName = "RankUp";
    [Required] internal string _trophiesCountBoolName = "TrophiesCount";
    internal float _trophiesCountingAnimTime = 0.5f;

    protected override void ProcessRankUp(ValidatableUnlockedVraskerData vrasker)
    {
        _animator.Enabled = true;
        _animator.SetTrigger(_rankUpTriggerName);
    }

    protected override void OnRankUpFailed(ValidatableUnlockedVraskerData vrasker)
    {
        if (PreviousActualTrophies >= vrasker.ActualTrophiesAmount) return;
        _animator.ResetTrigger(_rankUpTriggerName);
        _animator.Enabled = true;
        StartRoutine(CountTrophies());
    }

    private IEnumerator CountTrophies()
    {
        _animator.SetBool(_trophiesCountBoolName, true);
        yield return new WaitForSeconds(Math.Max(0f, _trophiesCountingAnimTime));
        _animator.SetBool(_trophiesCountBoolName, false);
    }
}
