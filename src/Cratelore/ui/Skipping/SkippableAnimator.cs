using Engine.Animation;
using Engine.Assets;

namespace Cratelore.Global.SkippingSystem;

/// <summary>Skipping sets the animator's "Skip" trigger; its states decide where that leads.</summary>
public sealed class SkippableAnimator : MonoSkippable
{
    public const string SkipTrigger = "Skip";

    [SerializeField] internal Animator? _animator;

    protected override void DoSkipping() => _animator?.SetTrigger(SkipTrigger);
}
