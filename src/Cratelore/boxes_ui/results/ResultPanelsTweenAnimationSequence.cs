using Cratelore.Global.Tweens;
using Cratelore.Global.UI;
using Engine.Core;
using Engine.Tweens;

namespace Cratelore.Boxes.UI;

/// <summary>
/// Reveals the summary's panels one after another when the summary opens: every active tween animation
/// below this object, in hierarchy order, plays the reveal clip a fixed offset after the one before.
/// </summary>
public sealed class ResultPanelsTweenAnimationSequence : Component
{
    /// <summary>Delay after the start of the previous TweenAnimation in seconds.</summary>
    internal float _startTimeOffset;

    /// <summary>Clip Name that all of including in sequence TweenAnimations should Play.</summary>
    internal string _clipName = string.Empty;

    [Required] internal Window _resultsWindow = null!;

    private readonly string _completedLabel;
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
        var sequence = Tweening.Sequence(this);
        _panelsSequence = sequence;
        var offset = Math.Max(0, _startTimeOffset);
        var index = 0;
        foreach (var animation in GetComponentsInChildren<TweenAnimation>()) sequence.Insert(index++ * offset, animation.Play(_clipName));
        sequence.OnComplete(() => SafeEvents.Raise(_onCompleted, _completedLabel));
        sequence.OnKill(() =>
        {
            if (ReferenceEquals(_panelsSequence, sequence)) _panelsSequence = null;
        });
    }
}
