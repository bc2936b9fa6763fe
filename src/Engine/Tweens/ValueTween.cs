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

    internal override void Advance(double seconds)
    {
        // The common frame, inside a loop of a started tween with no update callback, skips the general
        // path's checks; a frame that starts, wraps, ends or lands on a loop boundary takes that path.
        var played = Position + seconds - DelaySeconds;
        double duration = _duration;
        if (Started && !Completed && !Killed && !HasUpdateCallback && played > EndTolerance && duration > 0 &&
            (LoopCount < 0 || played < duration * Math.Max(LoopCount, 1) - EndTolerance))
        {
            var whole = Math.Floor(played / duration);
            var local = played - whole * duration;
            if (local > EndTolerance && local < duration && whole < int.MaxValue)
            {
                Position += seconds;
                if (LoopKind == LoopType.Yoyo && ((long)whole & 1) == 1) local = duration - local;
                ApplyLoop((long)whole, local);
                return;
            }
        }

        base.Advance(seconds);
    }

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
