/*
 * Checks the small components that connect animation clips with other code: clip events passed
 * through a tracker to a named handler, an animator switched off by its own animation, and
 * triggers reset or set for skipping. The constructor prepares an animator but leaves the scene
 * unstarted, so that each test can add its components first and then call Start itself.
 */
using Cratelore;
using Cratelore.Global;
using Cratelore.Global.SkippingSystem;
using Engine.Animation;
using Engine.Core;

namespace Cratelore.Tests.UI;

public class AnimationGlueTests
{
    private sealed class AppearedHandler : CustomAnimEventHandler
    {
        public int Handled { get; private set; }

        protected override void DoHandling() => Handled++;
    }

    private readonly Scene _scene = new();
    private readonly Animator _animator;

    public AnimationGlueTests()
    {
        var animated = _scene.CreateObject("Animated");
        _animator = animated.AddComponent<Animator>();
        _animator.Controller = TestAssets.WindowController;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _scene.Step(0.1f);
    }

    [Fact]
    public void ClipEventReachesTheHandlerOfItsNameThroughTheTracker()
    {
        var tracker = _animator.SceneObject.AddComponent<AnimEventsTracker>();
        var handler = _scene.CreateObject("Handler").AddComponent<AppearedHandler>();
        // The handler sits on another object than the animator, so it depends on this tracker and
        // on the matching event name to be reached.
        handler._tracker = tracker;
        handler._eventName = "Appeared";
        _scene.Start();

        _animator.SetTrigger("Open");
        // The event lies inside the clip: it has not fired after 0.2 seconds and has fired once by
        // 0.5.
        Step(2);
        Assert.Equal(0, handler.Handled);
        Step(3);
        Assert.Equal(1, handler.Handled);
    }

    [Fact]
    public void AnimationCanSwitchItsOwnAnimatorOff()
    {
        _animator.SceneObject.AddComponent<AnimationEventsHandlers>();
        _scene.Start();
        _animator.SetTrigger("DisableAnimator");
        Step(2);
        Assert.False(_animator.Enabled);
    }

    [Fact]
    public void ResetAllTriggersClearsTriggersOnlyAndSkippableAnimatorSetsSkip()
    {
        var skippable = _scene.CreateObject("Step").AddComponent<SkippableAnimator>();
        skippable._animator = _animator;
        _scene.Start();
        _animator.SetTrigger("Open");
        skippable.Skip();
        _animator.SetBool("Glow", true);

        Assert.True(_animator.IsTriggerSet(SkippableAnimator.SkipTrigger));
        _animator.ResetAllTriggers();

        Assert.False(_animator.IsTriggerSet("Open"));
        Assert.False(_animator.IsTriggerSet("Skip"));
        Assert.True(_animator.GetBool("Glow"));

        // An animator without a controller must accept the reset without throwing.
        var bare = _scene.CreateObject("Bare").AddComponent<Animator>();
        bare.ResetAllTriggers();
    }
}
