/*
 * Follows the Animator frame by frame through the controller of AnimatorFixture. A test sets a
 * trigger or bool, steps the scene, then compares the state, the panel's values and the recorded
 * event calls. The frame that takes a transition shows the new state at time 0, and later frames
 * add their time, so counts of steps in these tests are one higher than the clip time suggests.
 * Later tests cover disabling, looping, faulty assets, copying and the Instant mode.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void ATriggerIsTakenInTheFrameItIsSetAndTheClipsEndLeadsOnInTheFrameItIsReached()
    {
        using var f = new AnimatorFixture();
        f.Step();
        Assert.Equal("Hidden", f.State);
        Assert.Equal(0f, f.Panel.Alpha);

        f.Animator.SetTrigger("Open");
        f.Step();
        Assert.Equal("Opening", f.State);
        Assert.False(f.Animator.IsTriggerSet("Open"));
        Assert.Equal(new[] { "Notify opening" }, f.Receiver.Calls);

        // Four frames after entry are 0.4 s of 0.5 s, or 0.8. The fifth reaches the end, calls the
        // last event and moves to Shown at once, with no frame spent waiting.
        f.Step(4);
        Assert.Equal(0.8f, f.Animator.CurrentState.NormalizedTime, 3);
        f.Step();
        Assert.Equal("Shown", f.State);
        Assert.Equal(new[] { "Notify opening", "Notify opened" }, f.Receiver.Calls);
        Assert.Equal(1f, f.Panel.Alpha, 4);
    }

    [Fact]
    public void CurvesWriteFloatBoolVectorAndColourChannelsAndActivityOfChildren()
    {
        using var f = new AnimatorFixture();
        // Starting from (1, 1) proves that both channels are written, while Tint.R and two of the
        // scale axes keep their values because no curve names them.
        f.Panel.AnchoredPosition = new Vector2(1, 1);
        f.Animator.SetTrigger("Open");
        f.Step();
        Assert.Equal(new Vector2(7, -100), f.Panel.AnchoredPosition);
        Assert.Equal(0.5f, f.Panel.Tint.A);
        Assert.Equal(1f, f.Panel.Tint.R);
        Assert.Equal(new Vector3(1, 1, 3), f.Panel.Scale);
        Assert.False(f.Badge.ActiveSelf);
        Assert.False(f.Panel.Interactable);

        // Now at 0.2 s: Badge has reached its second key, Interactable has not. One more frame
        // brings it to 0.3 s.
        f.Step(2);
        Assert.True(f.Badge.ActiveSelf);
        Assert.False(f.Panel.Interactable);
        Assert.Equal(0.4f, f.Panel.Alpha, 4); // tangents of the straight line from 0 to 1 over 0.5 s
        Assert.Equal(-60f, f.Panel.AnchoredPosition.Y, 3);
        f.Step();
        Assert.True(f.Panel.Interactable);
    }

    [Fact]
    public void TheEndEventOfAClipIsCalledOnceAndATriggerSetWhileInactiveIsTakenOnReactivation()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Shown");
        f.Step();
        f.Animator.SetTrigger("Close");
        // The first frame enters Closing and three more reach 0.3 s, where DisableMe deactivates
        // the window.
        f.Step(4);
        Assert.Equal(new[] { "DisableMe" }, f.Receiver.Calls);
        Assert.False(f.Window.ActiveSelf);
        Assert.Equal(0.4f, f.Panel.Alpha, 4);

        f.Animator.SetTrigger("Open");
        // An inactive window runs no animation, so the event does not repeat and the trigger stays
        // set.
        f.Step(5);
        Assert.Equal(new[] { "DisableMe" }, f.Receiver.Calls);
        Assert.True(f.Animator.IsTriggerSet("Open"));

        f.Window.SetActive(true);
        // Reactivation starts over in Hidden, the state that has a transition for Open, and the
        // waiting trigger is taken in that same frame. Alpha is 0 as the first key of OpenClip.
        f.Step();
        Assert.Equal("Opening", f.State);
        Assert.Equal(0f, f.Panel.Alpha);
    }

    [Fact]
    public void BoolsLeadThereAndBack()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Shown");
        f.Step();
        f.Animator.SetBool("Shake", true);
        f.Step();
        Assert.Equal("Shaking", f.State);
        Assert.True(f.Animator.GetBool("Shake"));
        // Unlike a trigger, a bool is not used up by its transition. Shaking leaves when the value
        // is false, so it holds for as long as the bool is true.
        f.Step(3);
        Assert.Equal("Shaking", f.State);
        f.Animator.SetBool("Shake", false);
        f.Step();
        Assert.Equal("Shown", f.State);
    }

    [Fact]
    public void AnyStateTransitionsLeaveEveryStateButDoNotRestartTheirTargetUnlessAllowed()
    {
        using var f = new AnimatorFixture();
        f.Animator.SetTrigger("Open");
        f.Step(2);
        Assert.Equal("Opening", f.State);
        f.Animator.SetTrigger("Skip");
        f.Step();
        Assert.Equal("Shown", f.State);
        Assert.False(f.Animator.IsTriggerSet("Skip"));

        // The transition to Shown has "_canTransitionToSelf" false, so from Shown itself it is
        // passed over and its trigger is not consumed. Left alone, it would fire as soon as
        // another state is entered.
        f.Animator.SetTrigger("Skip");
        f.Step();
        Assert.Equal("Shown", f.State);
        Assert.True(f.Animator.IsTriggerSet("Skip")); // not used, so kept
        f.Animator.ResetTrigger("Skip");
        Assert.False(f.Animator.IsTriggerSet("Skip"));
    }

    [Fact]
    public void ADisabledAnimatorIsFrozenAndStartsOverFromTheDefaultStateWhenEnabledAgain()
    {
        using var f = new AnimatorFixture();
        f.Animator.SetTrigger("Open");
        // Entry plus two frames puts the clip at 0.2 s with Alpha 0.4. Ten more frames would pass
        // its end, so a missing "opened" call shows that time stood still.
        f.Step(3);
        var alpha = f.Panel.Alpha;
        f.Animator.Enabled = false;
        f.Animator.SetTrigger("Skip");
        f.Step(10);
        Assert.Equal(alpha, f.Panel.Alpha);
        Assert.Equal(new[] { "Notify opening" }, f.Receiver.Calls);

        f.Animator.Enabled = true;
        f.Step();
        // Back to Hidden, from which Skip leaves through any state at once.
        Assert.Equal("Shown", f.State);
        // Shown has no clip, so the 0 can come only from Hidden, whose values are written even
        // though it is left in the same frame.
        Assert.Equal(0f, f.Panel.Alpha);
    }

    [Fact]
    public void KeepingTheStateOnDisableResumesWhereItStopped()
    {
        using var f = new AnimatorFixture();
        f.Animator.KeepStateOnDisable = true;
        f.Animator.SetTrigger("Open");
        // Stops at 0.2 s. The five frames while disabled add nothing, and the next one brings 0.3
        // s of 0.5 s, or 0.6.
        f.Step(3);
        f.Animator.Enabled = false;
        f.Step(5);
        f.Animator.Enabled = true;
        f.Step();
        Assert.Equal("Opening", f.State);
        Assert.Equal(0.6f, f.Animator.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void ALoopingClipCallsItsEventEveryLoopAndLeavesAtItsExitPointOfALoop()
    {
        using var f = new AnimatorFixture();
        f.Animator.Play("Shown");
        f.Animator.SetTrigger("Pulse");
        f.Step(1);
        Assert.Equal("Pulsing", f.State);
        // Ten frames of 0.05 s make 0.5 s, which covers the beats at 0.1 s and, in the second
        // loop, at 0.5 s.
        f.Step(10, 0.05f);
        Assert.Equal(new[] { "Notify beat", "Notify beat" }, f.Receiver.Calls);

        // Stop waits for the middle of a loop (0.2 s into it): set at 0.5 s, taken once 0.6 s has passed.
        f.Animator.SetTrigger("Stop");
        f.Step(1, 0.05f);
        Assert.Equal("Pulsing", f.State);
        // The frames end at 0.65 s, clear of the exit point at 0.6 s, so rounding in the summed
        // 0.05 s steps cannot decide the result.
        f.Step(2, 0.05f);
        Assert.Equal("Shown", f.State);
    }

    [Fact]
    public void AnEventCanSwitchItsAnimatorOffAndAnEventWithoutReceiverIsReported()
    {
        using var f = new AnimatorFixture();
        using var _ = Log.Capture(out var log);
        f.Step();
        f.Animator.SetTrigger("DisableAnimator");
        f.Step();
        Assert.Equal(new[] { "DisableAnimator" }, f.Receiver.Calls);
        Assert.False(f.Animator.Enabled);
        Assert.Empty(log.Messages(LogLevel.Warning)); // the animator stopped before the next event

        f.Animator.Enabled = true;
        f.Receiver.Calls.Clear();
        // A separate scene with an object that has no receiver. There nothing handles
        // DisableAnimator, so the animator keeps running and both events are reported, in clip
        // order.
        var missing = new Engine.Core.Scene();
        var lone = missing.CreateObject("Lone").AddComponent<Animator>();
        lone.Controller = f.Animator.Controller;
        missing.Start();
        lone.Play("Disabling");
        missing.Step(0.1f);
        missing.End();
        Assert.Equal(
            new[] { "Animation event \"DisableAnimator\" of clip \"DisableClip\" has no receiver on \"Lone\".", "Animation event \"Missing\" of clip \"DisableClip\" has no receiver on \"Lone\"." },
            log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void UnknownParametersAndBrokenTransitionsAreReported()
    {
        using var f = new AnimatorFixture();
        using var _ = Log.Capture(out var log);
        // One name is unknown and the other belongs to a bool, not a trigger; these are the two
        // warnings counted below.
        f.Animator.SetTrigger("Nope");
        f.Animator.SetTrigger("Shake");
        // Each transition is broken in its own way: a target that does not exist, neither a
        // condition nor an exit time, and a condition on an undeclared parameter. They account for
        // the three errors.
        f.Write("BrokenController", """
            { "$type": "Engine.Animation.AnimatorController",
              "_parameters": [ { "_name": "Go", "_type": "Trigger" } ],
              "_states": [ { "_name": "A", "_transitions": [ { "_to": "Nowhere", "_conditions": [ { "_parameter": "Go" } ] },
                                                             { "_to": "A" },
                                                             { "_to": "A", "_conditions": [ { "_parameter": "Gone" } ] } ] } ] }
            """);
        // Resolving the new file's path yields the fixture's directory, from which a second
        // database loads the controller.
        var assets = new Engine.Assets.AssetDatabase(Path.GetDirectoryName(f.Assets.ResolveContentPath("BrokenController.json"))!, typeof(AnimatorController).Assembly);
        var broken = assets.Load<AnimatorController>("BrokenController");

        // State 0 is "A"; broken transitions are left out and do not make the load fail.
        Assert.Empty(broken.TransitionsOf(0));

        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.Equal(3, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void ACopyOfALiveAnimatedObjectAnimatesItsOwnTree()
    {
        using var f = new AnimatorFixture();
        f.Animator.SetTrigger("Open");
        f.Step(2);
        var copy = f.Scene.Container.Instantiate(f.Window, null);
        var copyPanel = copy.GetComponent<AnimatedPanel>()!;
        var copyAnimator = copy.GetComponent<Animator>()!;
        // The copy starts in its own default state and needs its own trigger. After three frames
        // it stands at 0.2 s (Alpha 0.4), while the original, 0.1 s in when copied, has reached
        // 0.4 s (Alpha 0.8).
        copyAnimator.SetTrigger("Open");
        f.Step(3);

        Assert.Equal("Opening", copyAnimator.CurrentState.Name);
        Assert.Equal(0.4f, copyPanel.Alpha, 4);
        Assert.Equal(0.8f, f.Panel.Alpha, 4);
        // With the original switched off the copy moves on to 0.6 and the original stays at 0.8,
        // so neither writes to the other's panel.
        f.Window.SetActive(false);
        f.Step();
        Assert.Equal(0.6f, copyPanel.Alpha, 4);
        Assert.Equal(0.8f, f.Panel.Alpha, 4);
    }

    [Fact]
    public void AnInstantAnimatorEndsEveryClipThatPlaysOnceInTheFrameItEntersAndHoldsALoopStill()
    {
        using var f = new AnimatorFixture();
        f.Animator.Instant = true;
        f.Animator.SetTrigger("Open");
        // One frame enters Opening, calls both events, writes the end values and goes on to Shown.
        f.Step();
        Assert.Equal("Shown", f.State);
        Assert.Equal(new[] { "Notify opening", "Notify opened" }, f.Receiver.Calls);
        Assert.Equal((1f, 0f), (f.Panel.Alpha, f.Panel.AnchoredPosition.Y));

        f.Animator.SetTrigger("Pulse");
        // A loop has no end to jump to, so it rests at time 0 and never reaches the beat at 0.1 s.
        f.Step(10);
        Assert.Equal(("Pulsing", 0f), (f.State, f.Animator.CurrentState.NormalizedTime));
        Assert.DoesNotContain("Notify beat", f.Receiver.Calls);

        f.Animator.Play("Shown");
        f.Animator.SetTrigger("Close");
        f.Step(2);
        Assert.Equal("DisableMe", f.Receiver.Calls[^1]);
        Assert.False(f.Window.ActiveSelf);
    }

    [Fact]
    public void AnInstantAnimatorTakesATriggersTransitionBeforeEndingTheClipSoTheSkippedClipCallsNoMoreEvents()
    {
        using var f = new AnimatorFixture();
        f.Animator.Instant = true;
        f.Animator.Play("Opening");
        f.Animator.SetTrigger("Skip");
        // The event at time 0 is called on entering Opening, but Skip is taken before the jump to
        // the end, so "opened" stays out.
        f.Step();
        Assert.Equal("Shown", f.State);
        Assert.Equal(new[] { "Notify opening" }, f.Receiver.Calls);
    }
}
