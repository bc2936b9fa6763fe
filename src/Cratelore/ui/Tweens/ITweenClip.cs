using Engine.Tweens;

namespace Cratelore.Global.Tweens;

/// <summary>A small authored animation of one component of a scene object.</summary>
public interface ITweenClip
{
    Type RequiredComponentType { get; }

    Tween Play(TweenAnimation animation);

    void Validate(TweenAnimation animation);
}
