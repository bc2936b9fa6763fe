using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// An authored animation: curves on values of the animated tree and events at times. Its length is
/// <c>_length</c> when authored, else the time of its last key or event.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    [SerializeField] private float _length;
    [SerializeField] private bool _loop;
    [SerializeField] private AnimationCurveBinding[] _curves = Array.Empty<AnimationCurveBinding>();
    [SerializeField] private AnimationEvent[] _events = Array.Empty<AnimationEvent>();

    private AnimationEvent[]? _orderedEvents;
    private float _resolvedLength = -1f;

    public float Length => _resolvedLength >= 0 ? _resolvedLength : _resolvedLength = ResolveLength();

    public bool IsLooping => _loop;

    public IReadOnlyList<AnimationCurveBinding> Curves => _curves ??= Array.Empty<AnimationCurveBinding>();

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => OrderedEvents;

    internal AnimationEvent[] OrderedEvents =>
        _orderedEvents ??= (_events ?? Array.Empty<AnimationEvent>()).Where(e => e != null).OrderBy(e => e.Time).ToArray();

    internal AnimationCurveBinding[] CurveArray => _curves ??= Array.Empty<AnimationCurveBinding>();

    protected internal override void OnEdited()
    {
        Correct(ref _length, Math.Max(0f, _length), nameof(_length));
        _orderedEvents = null;
        _resolvedLength = -1f;
    }

    private float ResolveLength()
    {
        if (_length > 0) return _length;
        var length = 0f;
        foreach (var binding in CurveArray) length = Math.Max(length, binding.Curve.EndTime);
        foreach (var e in OrderedEvents) length = Math.Max(length, e.Time);
        return length;
    }
}
