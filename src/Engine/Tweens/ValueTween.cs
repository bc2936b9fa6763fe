using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>Tweens one value read and written through delegates, from the value it finds when it starts to an end value.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private T _end;
    private float _duration;
    private T _start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate;
        _end = end;
        _duration = Sanitized(duration);
    }

    /// <summary>Makes the tween new again, towards <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    internal void Rearm(T end, float duration)
    {
        Rearm();
        _end = end;
        _duration = Sanitized(duration);
    }

    private static float Sanitized(float duration) => float.IsFinite(duration) && duration > 0 ? duration : 0f;

    public override float Duration => _duration;

    protected override void Startup() => _start = _getter();

    protected override void ApplyLoop(long loop, double local)
    {
        var progress = _duration > 0 ? (float)(local / _duration) : 1f;
        var eased = EaseAt(progress);
        if (typeof(T) == typeof(float))
        {
            // Floats, the most common, are blended here rather than through the delegate (the branch is resolved when compiled).
            var start = Unsafe.As<T, float>(ref _start);
            var value = start + (Unsafe.As<T, float>(ref _end) - start) * eased;
            _setter(Unsafe.As<float, T>(ref value));
            return;
        }

        _setter(_interpolate(_start, _end, eased));
    }

    protected override void FinishEndlessly() => _setter(_interpolate(_start, _end, EaseAt(1f)));
}
