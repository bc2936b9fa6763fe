using Engine.Animation;
using Engine.Routines;

namespace Cratelore.Boxes.UI;

/// <summary>A routine that sets an animator's trigger once every period for ever, the first time one period after it starts; the period is read at each start.</summary>
public sealed class PeriodicTrigger : ReusableRoutine
{
    private readonly Animator _animator;
    private readonly string _trigger;
    private readonly Func<float> _period;
    private WaitForSeconds? _wait;

    public PeriodicTrigger(Animator animator, string trigger, Func<float> period)
    {
        _animator = animator;
        _trigger = trigger;
        _period = period;
        WaitForSeconds.Reuse(ref _wait, Math.Max(0, period()));
    }

    public override bool MoveNext()
    {
        if (Step == 0) WaitForSeconds.Reuse(ref _wait, Math.Max(0, _period()));
        else _animator.SetTrigger(_trigger);
        return Yield(_wait, 1);
    }
}
