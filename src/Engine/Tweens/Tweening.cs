using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Tweens;

/// <summary>
/// Makes tweens. Each reads its start value through the getter when it starts and writes every step
/// through the setter. The overloads that take a target component play in that component's scene,
/// are found by <see cref="Kill(object, bool)"/> on it and die with it; the others, and sequences, play
/// in <see cref="TweenRunner.Current"/>. A property of a UI type becomes a one-line extension:
/// <code>public static Tween TweenAlpha(this CanvasGroup g, float to, float seconds) =&gt; Tweening.To(g, () =&gt; g.Alpha, a =&gt; g.Alpha = a, to, seconds);</code>
/// </summary>
public static class Tweening
{
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Play(null, new ValueTween<float>(getter, setter, endValue, duration, TweenInterpolators.Float));

    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Play(null, new ValueTween<int>(getter, setter, endValue, duration, TweenInterpolators.Int));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Play(null, new ValueTween<Vector2>(getter, setter, endValue, duration, TweenInterpolators.Vector2));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Play(null, new ValueTween<Vector3>(getter, setter, endValue, duration, TweenInterpolators.Vector3));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Play(null, new ValueTween<Color>(getter, setter, endValue, duration, TweenInterpolators.Color));

    /// <summary>Tweens only the alpha of a colour; red, green and blue are read again at every step and kept.</summary>
    public static Tween Fade(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        Play(null, MakeFade(getter, setter, endAlpha, duration));

    public static Tween To(Component target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Play(target, new ValueTween<float>(getter, setter, endValue, duration, TweenInterpolators.Float));

    public static Tween To(Component target, Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Play(target, new ValueTween<int>(getter, setter, endValue, duration, TweenInterpolators.Int));

    public static Tween To(Component target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Play(target, new ValueTween<Vector2>(getter, setter, endValue, duration, TweenInterpolators.Vector2));

    public static Tween To(Component target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Play(target, new ValueTween<Vector3>(getter, setter, endValue, duration, TweenInterpolators.Vector3));

    public static Tween To(Component target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Play(target, new ValueTween<Color>(getter, setter, endValue, duration, TweenInterpolators.Color));

    public static Tween Fade(Component target, Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        Play(target, MakeFade(getter, setter, endAlpha, duration));

    /// <summary>
    /// Plays a tween made by one of the <c>To</c> overloads again, from the value it finds when it starts
    /// to <paramref name="endValue"/>: a running one is killed first (its kill callback runs). It keeps
    /// its ease, loops, target, link and callbacks, and loses its delay. A widget that animates on every
    /// change keeps one tween this way instead of making a new one each time.
    /// </summary>
    /// <exception cref="ArgumentException">The tween is not a value tween of <typeparamref name="T"/>, or belongs to a sequence.</exception>
    public static Tween Replay<T>(Tween tween, T endValue, float duration)
    {
        if (tween is not ValueTween<T> value || tween.Parent != null || tween.Runner == null)
        {
            throw new ArgumentException("Only a value tween of the same type, made by Tweening.To and in no sequence, can be replayed.", nameof(tween));
        }

        if (!tween.Killed) tween.Kill();
        value.Rearm(endValue, duration);
        return tween.Runner.Add(tween);
    }

    /// <summary>
    /// <see cref="Replay{T}(Tween, T, float)"/> for a new target of the same scene: the tween now is found
    /// by and dies with <paramref name="target"/> (a pooled object handed a reused tween, say).
    /// </summary>
    /// <exception cref="ArgumentException">The target is in another scene than the tween's runner.</exception>
    public static Tween Replay<T>(Component target, Tween tween, T endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (tween.Runner != null && tween.Runner.Scene != target.Scene)
        {
            throw new ArgumentException("A tween is replayed in the scene it was made in.", nameof(target));
        }

        Replay(tween, endValue, duration);
        tween.Target = target;
        tween.Link(target, null);
        return tween;
    }

    /// <summary>
    /// Plays a tween or a sequence made before again from its start, in the runner it was made in, as though
    /// it had just been made: a running one is killed first (its kill callback runs). It keeps its targets,
    /// parts, delays, eases, loops, links and callbacks, and takes its start values anew when it starts. A
    /// window builds its sequences once this way and restarts them at each opening; restarting allocates nothing.
    /// </summary>
    /// <exception cref="ArgumentException">The tween belongs to a sequence (restart the sequence).</exception>
    public static T Restart<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent != null || tween.Runner == null)
        {
            throw new ArgumentException("Only a tween made by Tweening and in no sequence can be restarted; restart its sequence.", nameof(tween));
        }

        if (!tween.Killed) tween.Kill();
        tween.Rewind();
        return tween.Runner.AddAgain(tween);
    }

    /// <summary>An empty sequence in the current runner.</summary>
    public static Sequence Sequence() => TweenRunner.Current.Add(new Sequence());

    /// <summary>An empty sequence in the scene of <paramref name="link"/>, killed when it is destroyed.</summary>
    public static Sequence Sequence(Component link)
    {
        var sequence = TweenRunner.Of(link.Scene).Add(new Sequence());
        sequence.Link(link, null);
        return sequence;
    }

    /// <summary>Kills the tweens that target <paramref name="target"/>, completing them first when asked. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        target is Component component
            ? TweenRunner.Of(component.Scene).Kill(target, complete)
            : TweenRunner.Current.Kill(target, complete);

    private static ValueTween<float> MakeFade(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new ValueTween<float>(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration, TweenInterpolators.Float);
    }

    private static Tween Play(Component? target, Tween tween)
    {
        if (target == null) return TweenRunner.Current.Add(tween);
        tween.Target = target;
        tween.Link(target, null);
        return TweenRunner.Of(target.Scene).Add(tween);
    }
}
