/*
 * Play runs ResetForPlay and then MakeTween, which can also be called apart, so that a tween can
 * be made without changing the component's value. Both reach the component through the
 * TweenAnimation passed in. Subclasses supply the write of the start value and the bare tween, and
 * this class adds the easing and loops.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>A tween clip authored as a data asset: a duration, an easing curve and a number of loops over one component kind.</summary>
public abstract class TweenClip<TComponent> : DataAsset, ITweenClip where TComponent : Component
{
    /// <summary>Whether to reset the tweening value to the start value On Play.</summary>
    [SerializeField] internal bool _isResettableToStartValue;

    [SerializeField] internal float _tweenDuration;

    [SerializeField] internal AnimationCurve _tweenEase = AnimationCurve.Linear(0, 0, 1, 1);

    [SerializeField] internal int _loops = 1;

    protected float TweenDuration => _tweenDuration;

    public Type RequiredComponentType => typeof(TComponent);

    public Tween Play(TweenAnimation animation)
    {
        ResetForPlay(animation);
        return MakeTween(animation);
    }

    public void ResetForPlay(TweenAnimation animation)
    {
        if (_isResettableToStartValue) ResetToStartValue(TweeningComponent(animation));
    }

    public Tween MakeTween(TweenAnimation animation) => OnPlay(TweeningComponent(animation)).SetEase(_tweenEase).SetLoops(_loops);

    /// <summary>
    /// Relies on the animation's object having a TComponent, which Validate ensures by adding a
    /// missing one.
    /// </summary>
    private static TComponent TweeningComponent(TweenAnimation animation) => (TComponent)animation.GetTweeningComponent(typeof(TComponent))!;

    public void Validate(TweenAnimation animation)
    {
        var host = animation.SceneObject;
        // Makes repeated calls harmless: once the component exists, nothing is added or logged.
        if (host.GetComponent(typeof(TComponent)) != null) return;
        host.AddComponent(typeof(TComponent));
        var clipClass = typeof(TweenClip<>).FullName!;
        // The open generic's full name ends in a backtick and its arity, cut here so the component
        // name can follow in angle brackets.
        clipClass = clipClass[..clipClass.IndexOf('`')];
        var component = typeof(TComponent).FullName;
        Log.Warning(
            $"You've added {clipClass}<{component}> to {typeof(TweenAnimation).FullName} " +
            $"that requires {component} to be added to the [{host.Name}]." +
            $"So, {component} was automatically addded to the [{host.Name}]");
    }

    protected abstract void ResetToStartValue(TComponent component);

    protected abstract Tween OnPlay(TComponent component);

    protected override void OnEdited()
    {
        Correct(ref _tweenDuration, Math.Max(0, _tweenDuration), nameof(_tweenDuration));
        // The floor is -1, so -5 becomes -1 while 0 and 3 stay as they are.
        Correct(ref _loops, Math.Max(-1, _loops), nameof(_loops));
        _tweenEase ??= AnimationCurve.Linear(0, 0, 1, 1);
    }
}
