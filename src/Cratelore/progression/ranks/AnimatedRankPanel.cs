using Cratelore.Vraskers;
using Engine.Animation;
using Engine.Core;

namespace Cratelore.TrophyRoad;

/// <summary>A rank panel that plays its rank-up animation on a new rank, and a counting animation when trophies rise within a rank.</summary>
public sealed class AnimatedRankPanel : RankPanel
{
    [Required] internal Animator _animator = null!;
    [Required] internal string _rankUpTriggerName = "RankUp";
    [Required] internal string _trophiesCountBoolName = "TrophiesCount";
    internal float _trophiesCountingAnimTime = 0.5f;

    // When each count's animation ends; the panel's update ends them in turn, so counting on every press starts nothing.
    private readonly Queue<double> _countEnds = new();

    // The rank-up and counting animations bind their clips now rather than on the first rank or count.
    protected override void OnStart() => _animator.BindClips();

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
        _animator.SetBool(_trophiesCountBoolName, true);
        _countEnds.Enqueue(Time.Time + Math.Max(0f, _trophiesCountingAnimTime));
    }

    /// <summary>Clears the counting bool at the end of each count, as a wait of its own after each rise would.</summary>
    protected override void Update()
    {
        while (_countEnds.Count > 0 && Time.Time >= _countEnds.Peek() - 1e-9)
        {
            _countEnds.Dequeue();
            _animator.SetBool(_trophiesCountBoolName, false);
        }
    }

    // Ends left while the panel was switched off are not waited for.
    protected override void OnDisable() => _countEnds.Clear();
}
