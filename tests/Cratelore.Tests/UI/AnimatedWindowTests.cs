/*
 * Drives a window through opening and closing in a small scene and checks its events, animator
 * state and place in the closer's list. The constructor wires the window, its animator and the
 * closer, then starts the scene; each test calls Open or Close and advances time with Step. Events
 * go into a shared journal in the order they are raised, so one comparison covers both their
 * number and their order. The saving scope is created before the scene and released by Dispose
 * after each test.
 */
using Cratelore.Global.SkippingSystem;
using Cratelore.Global.UI;
using Cratelore.Tests.Support;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Tests.UI;

public sealed class AnimatedWindowTests : IDisposable
{
    private readonly SavingScope _saving = new();
    internal sealed class PopupWindow : AnimatedWindow
    {
        public int DisableMeCalls { get; private set; }

        /// <summary>
        /// Counting the calls shows that the hook runs once per closing, even when Close is called
        /// twice or the object stays active.
        /// </summary>
        protected override void OnDisableMe() => DisableMeCalls++;
    }

    private readonly Scene _scene = new();
    private readonly WindowsCloser _closer;
    private readonly PopupWindow _window;
    private readonly Animator _animator;
    private readonly List<string> _journal = new();

    public AnimatedWindowTests()
    {
        _closer = _scene.CreateObject("Closer").AddComponent<WindowsCloser>();
        var windowObject = _scene.CreateObject("Popup", active: false);
        _animator = windowObject.AddComponent<Animator>();
        _animator.Controller = TestAssets.WindowController;
        _window = windowObject.AddComponent<PopupWindow>();
        _window._windowsCloser = _closer;
        // The text depends on whether the Open trigger is already set when the event is raised;
        // the tests expect plain "opened", so setting the trigger before raising the event would
        // fail them.
        _window.OnOpened += () => _journal.Add(_animator.IsTriggerSet("Open") ? "opened after trigger" : "opened");
        ((Window)_window).OnClosed += () => _journal.Add("closed");
        _scene.CreateObject("Startup").AddComponent<Cratelore.Global.StartupListener>();
        _scene.Start();
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _scene.Step(0.1f);
    }

    [Fact]
    public void OpensOnceAndRaisesItsClosingEventOnlyWhenTheClosingClipEnds()
    {
        _window.Open();
        Step(1);
        _window.Open();
        Assert.Equal(new[] { "opened" }, _journal);
        Assert.False(_animator.IsTriggerSet("Open"));
        Assert.Equal("Opening", _animator.CurrentState.Name);

        Step(4);
        _window.Close();
        _window.Close();
        // The window leaves the closer's list as soon as Close is called, while its object stays
        // active and "closed" is held back: after 0.2 seconds neither has changed, after 0.4 both
        // have.
        Assert.Empty(_closer.OpenedWindows);
        Step(2);
        Assert.True(_window.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "opened" }, _journal);

        Step(2);
        Assert.Equal(new[] { "opened", "closed" }, _journal);
        Assert.False(_window.SceneObject.ActiveSelf);
        Assert.Equal(1, _window.DisableMeCalls);
    }

    [Fact]
    public void CloseBeforeOpeningDoesNothing()
    {
        _window.Close();
        Step(5);
        Assert.Empty(_journal);
        Assert.False(_animator.IsTriggerSet("Close"));
    }

    [Fact]
    public void WindowThatIsNotDeactivatableStaysActiveButStillReportsItsClosing()
    {
        _window._isDeactivatable = false;
        _window.Open();
        Step(4);
        _window.Close();
        Step(5);
        Assert.True(_window.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "opened", "closed" }, _journal);
        Assert.Equal(1, _window.DisableMeCalls);
    }

    [Fact]
    public void OpeningDuringTheClosingAnimationIsAccepted()
    {
        _window.Open();
        Step(4);
        _window.Close();
        Step(1);
        _window.Open();
        Assert.Equal(new Window[] { _window }, _closer.OpenedWindows);
        Assert.True(_animator.IsTriggerSet("Open"));
        Step(6);
        // The interrupted closing must not report itself: six more frames, 0.6 seconds, pass
        // without a "closed" entry.
        Assert.Equal(new[] { "opened", "opened" }, _journal);
        Assert.True(_window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WindowReopenedWhenItHasClosedPlaysItsOpeningAgainWithoutAFault()
    {
        // The unlock windows show one Vrasker after another this way: each closing opens the window again.
        var reopenings = 0;
        ((Window)_window).OnClosed += () =>
        {
            // Only the first closing reopens the window; without the counter the later Close would
            // open it again. The journal's handler was subscribed earlier, so "closed" is recorded
            // before this reopening.
            if (reopenings++ == 0) _window.Open();
        };
        using var capture = Log.Capture(out var log);
        _window.Open();
        Step(4);
        _window.Close();
        Step(4);

        Assert.Equal(new[] { "opened", "closed", "opened" }, _journal);
        Assert.Equal(new Window[] { _window }, _closer.OpenedWindows);
        Step(4);
        Assert.Equal("Shown", _animator.CurrentState.Name);
        _window.Close();
        Step(4);
        Assert.Equal(new[] { "opened", "closed", "opened", "closed" }, _journal);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void SkippingTheWindowStartsItsClosingAnimation()
    {
        var skippable = _scene.CreateObject("Skip").AddComponent<SkippableWindow>();
        skippable._window = _window;
        _window.Open();
        Step(4);

        skippable.Skip();
        // Skip only requests the closing; the animator leaves Shown on the next step.
        Assert.Equal("Shown", _animator.CurrentState.Name);
        Step(1);
        Assert.Equal("Closing", _animator.CurrentState.Name);
        Assert.Equal(new[] { "opened" }, _journal);
        Step(3);
        Assert.Equal(new[] { "opened", "closed" }, _journal);
    }

    public void Dispose() => _saving.Dispose();
}
