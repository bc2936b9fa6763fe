using Engine.Animation;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Chained settings of a tween; each returns the tween itself. Set them before the tween starts playing.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseKind = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases by an authored curve, read from its first key's time (the start) to its last key's time (the end).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> loops (0 counts as 1; −1 or less loops for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopKind = loopType;
        return tween;
    }

    /// <summary>Plays on unscaled time (true) or on scaled time (false, the default). A tween in a sequence follows its sequence.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="component"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, Component component) where T : Tween
    {
        tween.Link(component, null);
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="sceneObject"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject sceneObject) where T : Tween
    {
        tween.Link(null, sceneObject);
        return tween;
    }

    /// <summary>What <see cref="TweenRunner.Kill(object, bool)"/> finds the tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }

    /// <summary>Called after every step that writes the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }
}
