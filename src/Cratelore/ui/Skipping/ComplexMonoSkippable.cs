/*
 * DoSkipping runs the start hook, skips each part in turn, then runs the completion hook.
 */
using Engine.Assets;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Skips several steps as one, in array order.</summary>
public class ComplexMonoSkippable : MonoSkippable
{
    [SerializeField] internal MonoSkippable[] _subSkippables = Array.Empty<MonoSkippable>();

    protected sealed override void DoSkipping()
    {
        OnStartSkipping();
        foreach (var sub in _subSkippables)
        {
            // PerformSkipping goes straight to DoSkipping, so without this call the part's own
            // OnSkipped listeners would not run.
            sub.RaiseSkipped();
            sub.PerformSkipping();
        }

        OnSkippingCompleted();
    }

    protected virtual void OnStartSkipping() { }

    protected virtual void OnSkippingCompleted() { }
}
