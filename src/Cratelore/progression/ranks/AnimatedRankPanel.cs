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

    // When each count's animation ends; one routine ends them in turn, so counting on every press starts no routine of its own.
    private readonly Queue<double> _countEnds = new();
    private RoutineHandle? _endingCounts;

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
        var running = _endingCounts is { IsRunning: true };
        // Ends left by a routine that was stopped (the panel switched off) are not waited for.
        if (!running) _countEnds.Clear();
        _animator.SetBool(_trophiesCountBoolName, true);
        _countEnds.Enqueue(Time.Time + Math.Max(0f, _trophiesCountingAnimTime));
        if (!running) _endingCounts = StartRoutine(EndCounts());
    }

    /// <summary>Clears the counting bool at the end of each count, as a wait of its own after each rise would.</summary>
    private IEnumerator EndCounts()
    {
        while (_countEnds.Count > 0)
        {
            if (Time.Time >= _countEnds.Peek() - 1e-9)
            {
                _countEnds.Dequeue();
                _animator.SetBool(_trophiesCountBoolName, false);
                continue;
            }

            yield return null;
        }
    }
}
