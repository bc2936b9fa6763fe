/*
 * Writes the values of a clip's curves at a given time into scene objects and components. Each
 * track holds its target and what drives it, and Apply makes one write, or none once the target is
 * destroyed. Numbers and channels are interpolated with Evaluate, while activity and bools use
 * EvaluateStep. Tracks remember no time, so Apply may be called with times in any order, as when a
 * loop wraps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>One animated value of a bound clip, written at a time of the clip.</summary>
internal abstract class AnimationTrack
{
    public abstract void Apply(float time);
}

internal sealed class ActiveTrack : AnimationTrack
{
    private readonly SceneObject _target;
    private readonly AnimationCurve _curve;

    public ActiveTrack(SceneObject target, AnimationCurve curve)
    {
        _target = target;
        _curve = curve;
    }

    public override void Apply(float time)
    {
        // Stepped, so the switch happens at a key and not between two: with 0 at 0 s and 1 at 1 s,
        // the object stays inactive at 0.9 s.
        if (!_target.IsDestroyed) _target.SetActive(_curve.EvaluateStep(time) > 0.5f);
    }
}

internal sealed class FloatTrack : AnimationTrack
{
    private readonly Component _target;
    private readonly Action<Component, float> _setter;
    private readonly AnimationCurve _curve;

    public FloatTrack(Component target, Action<Component, float> setter, AnimationCurve curve)
    {
        _target = target;
        _setter = setter;
        _curve = curve;
    }

    public override void Apply(float time)
    {
        if (!_target.IsDestroyed) _setter(_target, _curve.Evaluate(time));
    }
}

internal sealed class BoolTrack : AnimationTrack
{
    private readonly Component _target;
    private readonly Action<Component, bool> _setter;
    private readonly AnimationCurve _curve;

    public BoolTrack(Component target, Action<Component, bool> setter, AnimationCurve curve)
    {
        _target = target;
        _setter = setter;
        _curve = curve;
    }

    public override void Apply(float time)
    {
        // Exactly 0.5 counts as false.
        if (!_target.IsDestroyed) _setter(_target, _curve.EvaluateStep(time) > 0.5f);
    }
}

/// <summary>The animated channels of one Vector2, Vector3 or Color property, read and written once per frame.</summary>
internal sealed class ChannelsTrack<T> : AnimationTrack where T : struct
{
    private readonly Component _target;
    private readonly Func<Component, T> _getter;
    private readonly Action<Component, T> _setter;
    /// <summary>
    /// Indexed by channel; null marks a channel the clip doesn't animate.
    /// </summary>
    private readonly AnimationCurve?[] _channels;

    public ChannelsTrack(Component target, Func<Component, T> getter, Action<Component, T> setter, int channelCount)
    {
        _target = target;
        _getter = getter;
        _setter = setter;
        _channels = new AnimationCurve?[channelCount];
    }

    /// <summary>
    /// Reports false for a channel the type doesn't have. A second curve for the same channel
    /// replaces the first.
    /// </summary>
    public bool SetChannel(int channel, AnimationCurve curve)
    {
        if (channel < 0 || channel >= _channels.Length) return false;
        _channels[channel] = curve;
        return true;
    }

    public override void Apply(float time)
    {
        if (_target.IsDestroyed) return;
        // Starts from the current value so that channels without a curve survive: animating only
        // alpha to 0.5 turns (1, 0, 0, 1) into (1, 0, 0, 0.5).
        var value = _getter(_target);
        for (var i = 0; i < _channels.Length; i++)
        {
            var curve = _channels[i];
            if (curve != null) value = With(value, i, curve.Evaluate(time));
        }

        // Written once with all channels in place, so the property's setter never sees a
        // half-updated value.
        _setter(_target, value);
    }

    // typeof tests on a struct type parameter are folded by the JIT, so these casts do not box.
    private static T With(T value, int channel, float channelValue)
    {
        if (typeof(T) == typeof(Vector2))
        {
            var v2 = (Vector2)(object)value;
            v2[channel] = channelValue;
            return (T)(object)v2;
        }

        if (typeof(T) == typeof(Vector3))
        {
            var v3 = (Vector3)(object)value;
            v3[channel] = channelValue;
            return (T)(object)v3;
        }

        // What is left must be Color; any other struct would fail this cast with an exception.
        var c = (Color)(object)value;
        return (T)(object)(channel switch
        {
            0 => c with { R = channelValue },
            1 => c with { G = channelValue },
            2 => c with { B = channelValue },
            _ => c with { A = channelValue },
        });
    }
}
