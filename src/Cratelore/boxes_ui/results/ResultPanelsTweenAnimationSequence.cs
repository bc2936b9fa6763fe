using Cratelore.Global.Tweens;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Reveals the summary's panels one after another when the summary opens: every active tween animation
/// below this object, in hierarchy order, plays the reveal clip a fixed offset after the one before.
/// One sequence is made the first time and filled anew with the panels of each opening.
/// </summary>
public sealed class ResultPanelsTweenAnimationSequence : Component
{
    /// <summary>Delay after the start of the previous TweenAnimation in seconds.</summary>
    internal float _startTimeOffset;

    /// <summary>Clip Name that all of including in sequence TweenAnimations should Play.</summary>
    internal string _clipName = string.Empty;

    [Required] internal Window _resultsWindow = null!;

    private readonly string _completedLabel;
    private readonly List<TweenAnimation> _animations = new();
    private Sequence? _builtSequence;
    private Sequence? _panelsSequence;
    private Action? _onCompleted;

    public ResultPanelsTweenAnimationSequence() => _completedLabel = $"{GetType().FullName}.{nameof(OnCompleted)}";

    public event Action? OnCompleted
    {
        add => _onCompleted += value;
        remove => _onCompleted -= value;
    }

    public bool IsRunning => _panelsSequence != null;

    protected override void Awake()
    {
        _resultsWindow.OnOpened += StartSequence;
        _resultsWindow.OnClosed += Complete;
        // The pools hand their panels out in turn: every panel's reveal is made now, to be started at its first showing.
        var animations = GetComponentsInChildren<TweenAnimation>(includeInactive: true);
        foreach (var animation in animations) animation.Prepare(_clipName);
        _animations.Capacity = Math.Max(_animations.Capacity, animations.Count);
        // Made now and left dead, to be filled and started again at each opening.
        _builtSequence = BuildSequence();
        _builtSequence.Kill();
    }

    protected override void OnDestroy()
    {
        if (!Exists(_resultsWindow)) return;
        _resultsWindow.OnOpened -= StartSequence;
        _resultsWindow.OnClosed -= Complete;
    }

    public void Complete() => _panelsSequence?.Complete();

    private void StartSequence()
    {
        _panelsSequence?.Kill();
        var sequence = EmptySequence();
        _panelsSequence = sequence;
        var offset = Math.Max(0, _startTimeOffset);
        var index = 0;
        _animations.Clear();
        SceneObject.CollectComponents(_animations, includeInactive: false);
        foreach (var animation in _animations) sequence.Insert(index++ * offset, animation.Play(_clipName));
        _animations.Clear();
    }

    /// <summary>The panels' sequence, empty and started again; its panels' own sequences leave it first, so that they can be played again.</summary>
    private Sequence EmptySequence()
    {
        _builtSequence ??= BuildSequence();
        _builtSequence.Clear();
        return Tweening.Restart(_builtSequence);
    }

    // Apart, as its listeners hold the sequence: a method that made them would make their holder at each call.
    private Sequence BuildSequence()
    {
        var sequence = Tweening.Sequence(this).Reserve(_animations.Capacity);
        sequence.OnComplete(() => SafeEvents.Raise(_onCompleted, _completedLabel));
        sequence.OnKill(() =>
        {
            if (ReferenceEquals(_panelsSequence, sequence)) _panelsSequence = null;
        });
        return sequence;
    }
}
