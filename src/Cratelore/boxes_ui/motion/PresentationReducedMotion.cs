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

    /// <summary>
    /// Windows whose first step (a count, a reveal) is passed at the end of the frame they opened in, once
    /// what they start as they open and as their (instant) animation runs has begun.
    /// </summary>
    [Required] internal (Window Window, WindowStepsChanger Steps)[] _passedAfterOpening = Array.Empty<(Window, WindowStepsChanger)>();

    private readonly List<Action> _unsubscribe = new();
    private readonly EndOfFrameSteps _endOfFrame = new();
    private bool _endOfFrameAdded;

    public bool IsReduced => _settings.ReducedMotion;

    protected override void Awake()
    {
        _settings.Changed += Apply;
        Apply();
        foreach (var (window, emitter) in _stars) Subscribe(window, () => emitter.SetActive(false));
        foreach (var (window, steps) in _passedAfterOpening) Subscribe(window, () => PassAtEndOfFrame(steps));
    }

    protected override void OnDestroy()
    {
        _settings.Changed -= Apply;
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        if (_endOfFrameAdded) Scene.RemoveSystem(_endOfFrame);
    }

    /// <summary>Added at first need, so it comes after the animators and tweens among the frame's last systems.</summary>
    private void PassAtEndOfFrame(WindowStepsChanger steps)
    {
        _endOfFrame.Pending.Add(steps);
        if (_endOfFrameAdded) return;
        _endOfFrameAdded = true;
        Scene.AddSystem(_endOfFrame, FramePhase.Late);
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

    private sealed class EndOfFrameSteps : IFrameSystem
    {
        public List<WindowStepsChanger> Pending { get; } = new();

        public void Tick(FrameTime time)
        {
            for (var i = 0; i < Pending.Count; i++)
            {
                if (!Pending[i].IsDestroyed) Pending[i].PassFirstStep();
            }

            Pending.Clear();
        }
    }
}
