using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>A small authored animation of one component of a scene object.</summary>
public interface ITweenClip
{
    Type RequiredComponentType { get; }

    /// <summary><see cref="ResetForPlay"/>, then <see cref="MakeTween"/>.</summary>
    Tween Play(TweenAnimation animation);

    /// <summary>Puts the value back to the clip's start value, when the clip asks for that at every play.</summary>
    void ResetForPlay(TweenAnimation animation);

    /// <summary>The clip's tween, made without touching the value.</summary>
    Tween MakeTween(TweenAnimation animation);

    void Validate(TweenAnimation animation);
}
