using Cratelore.Global.SkippingSystem;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Walks the presentation's skipper through one window's steps from the window's opening on: skipping a
/// step makes the next one current. The tap of the frame in which the window opened belonged to the
/// window before and is not passed on, and a window without steps (one that closes by its own means)
/// takes taps and does nothing with them, so a step left from an earlier window is never skipped again.
/// </summary>
public sealed class WindowStepsChanger : Component, ISkippable
{
    private static readonly string OnSkippedListener = $"{typeof(WindowStepsChanger).FullName}.{nameof(OnSkipped)}";

    [Required] internal Skipper _skipper = null!;
    [Required] internal MonoSkippable[] _skippables = Array.Empty<MonoSkippable>();

    private long _openedFrame = -1;
    private Action? _onSkipped;

    public event Action? OnSkipped
    {
        add => _onSkipped += value;
        remove => _onSkipped -= value;
    }

    protected override void Awake()
    {
        for (var i = 0; i + 1 < _skippables.Length; i++)
        {
            var next = _skippables[i + 1];
            _skippables[i].OnSkipped += () => _skipper.SetSkippable(next);
        }
    }

    protected override void OnEnable()
    {
        _openedFrame = Time.FrameCount;
        _skipper.SetSkippable(this);
    }

    public void Skip()
    {
        if (Time.FrameCount != _openedFrame) PassFirstStep();
    }

    /// <summary>Passes the window's first step now, as a tap after its opening frame would (reduced motion does so at once).</summary>
    public void PassFirstStep()
    {
        if (_skippables.Length == 0) return;
        SafeEvents.Raise(_onSkipped, OnSkippedListener);
        _skipper.SetSkippable(_skippables[0]);
        _skippables[0].Skip();
    }
}
