using Cratelore.Global;
using Cratelore.Global.UI;
using Cratelore.Settings;
using Engine.Animation;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Reduced motion for the box presentation: while the setting is on, every animation of its windows is over
/// at once (the box stands ready to open, windows appear without moving in, the box bursts at once), nothing
/// pulses, shakes, turns or streams, and the steps that count or reveal are final as soon as they begin, so
/// an opening takes one tap per window and one for the summary.
/// </summary>
public sealed class PresentationReducedMotion : Component
{
    [Required] internal GameSettings _settings = null!;
    [Required] internal Animator[] _animators = Array.Empty<Animator>();
    [Required] internal ComplexRotator[] _rotators = Array.Empty<ComplexRotator>();
    [Required] internal EntryWindowAttentionAttractor[] _attractors = Array.Empty<EntryWindowAttentionAttractor>();
    [Required] internal TapTapStateChanger[] _tapHints = Array.Empty<TapTapStateChanger>();

    /// <summary>Star emitters, hidden when the window that holds them opens.</summary>
    [Required] internal (Window Window, SceneObject Emitter)[] _stars = Array.Empty<(Window, SceneObject)>();

    /// <summary>Windows whose first step (a reveal) begins as they open.</summary>
    [Required] internal (Window Window, WindowStepsChanger Steps)[] _passedOnOpening = Array.Empty<(Window, WindowStepsChanger)>();

    /// <summary>Windows whose first step (a count) begins at an event of their animation.</summary>
    [Required] internal (AnimEventsTracker Events, string Event, WindowStepsChanger Steps)[] _passedAtEvent =
        Array.Empty<(AnimEventsTracker, string, WindowStepsChanger)>();

    private readonly List<Action> _unsubscribe = new();

    public bool IsReduced => _settings.ReducedMotion;

    protected override void Awake()
    {
        _settings.Changed += Apply;
        Apply();
    }

    // After every Awake, so the reveal that a window starts on its opening has begun when it is passed.
    protected override void Start()
    {
        foreach (var (window, emitter) in _stars) Subscribe(window, () => emitter.SetActive(false));
        foreach (var (window, steps) in _passedOnOpening) Subscribe(window, steps.PassFirstStep);
        foreach (var (events, name, steps) in _passedAtEvent)
        {
            Action<string> handler = e =>
            {
                if (IsReduced && e == name) steps.PassFirstStep();
            };
            events.OnEventTriggered += handler;
            _unsubscribe.Add(() => events.OnEventTriggered -= handler);
        }
    }

    protected override void OnDestroy()
    {
        _settings.Changed -= Apply;
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
    }

    private void Subscribe(Window window, Action whenReduced)
    {
        Action handler = () =>
        {
            if (IsReduced) whenReduced();
        };
        window.OnOpened += handler;
        _unsubscribe.Add(() =>
        {
            if (Exists(window)) window.OnOpened -= handler;
        });
    }

    private void Apply()
    {
        var reduced = IsReduced;
        foreach (var animator in _animators) animator.Instant = reduced;
        foreach (var rotator in _rotators) rotator.Enabled = !reduced;
        foreach (var attractor in _attractors) attractor.IsStill = reduced;
        foreach (var hint in _tapHints) hint.IsStill = reduced;
    }
}
