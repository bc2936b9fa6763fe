using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// A curve of cubic Hermite segments between keyframes. Before the first key it holds the first
/// value and after the last key the last value. Authored as <c>{"_keys": [{"_time": 0, "_value": 0,
/// "_inTangent": 1, "_outTangent": 1}, ...]}</c>; keys are used in time order whatever order they were written in.
/// </summary>
public sealed class AnimationCurve
{
    [SerializeField] private Keyframe[] _keys;
    private bool _checked;

    public AnimationCurve() => _keys = Array.Empty<Keyframe>();

    public AnimationCurve(params Keyframe[] keys) => _keys = (Keyframe[])keys.Clone();

    public int Length => _keys.Length;

    public ReadOnlySpan<Keyframe> Keys
    {
        get
        {
            EnsureOrdered();
            return _keys;
        }
    }

    /// <summary>The time of the first key, or 0 for an empty curve.</summary>
    public float StartTime
    {
        get
        {
            EnsureOrdered();
            return _keys.Length > 0 ? _keys[0].Time : 0f;
        }
    }

    /// <summary>The time of the last key, or 0 for an empty curve.</summary>
    public float EndTime
    {
        get
        {
            EnsureOrdered();
            return _keys.Length > 0 ? _keys[^1].Time : 0f;
        }
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        EnsureOrdered();
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time || keys.Length == 1) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        var right = FindRightKey(keys, time);
        return Hermite(keys[right - 1], keys[right], time);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/>: for stepped values such as activity.</summary>
    public float EvaluateStep(float time)
    {
        EnsureOrdered();
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (time < keys[0].Time) return keys[0].Value;
        var value = keys[0].Value;
        for (var i = 0; i < keys.Length && keys[i].Time <= time; i++) value = keys[i].Value;
        return value;
    }

    private static int FindRightKey(Keyframe[] keys, float time)
    {
        // The first key whose time is above the given time; keys[0].Time < time < keys[^1].Time here.
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (keys[mid].Time > time) high = mid;
            else low = mid + 1;
        }

        return low;
    }

    private static float Hermite(in Keyframe left, in Keyframe right, float time)
    {
        var span = right.Time - left.Time;
        if (span <= 0f) return right.Value;
        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent)) return left.Value;

        var t = (time - left.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var m0 = left.OutTangent * span;
        var m1 = right.InTangent * span;
        return (2 * t3 - 3 * t2 + 1) * left.Value +
               (t3 - 2 * t2 + t) * m0 +
               (t3 - t2) * m1 +
               (-2 * t3 + 3 * t2) * right.Value;
    }

    private void EnsureOrdered()
    {
        if (_checked) return;
        _keys ??= Array.Empty<Keyframe>();
        for (var i = 1; i < _keys.Length; i++)
        {
            if (_keys[i].Time >= _keys[i - 1].Time) continue;
            _keys = _keys.OrderBy(k => k.Time).ToArray();
            break;
        }

        _checked = true;
    }
}
