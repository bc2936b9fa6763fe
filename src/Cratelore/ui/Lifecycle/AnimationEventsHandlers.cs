using Engine.Animation;
using Engine.Core;

namespace Cratelore.Global;

/// <summary>Lets an animation switch off the animator of its own object.</summary>
public sealed class AnimationEventsHandlers : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    // Reached by name from an animation event.
    private void DisableAnimator()
    {
        if (_animator != null) _animator.Enabled = false;
    }
}
