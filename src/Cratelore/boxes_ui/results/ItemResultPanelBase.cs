using Cratelore.Global.Tweens;
using Engine.Core;

namespace Cratelore.Boxes.UI;

/// <summary>A small panel of the summary window for one result; its reveal clip is on its own tween animation.</summary>
public abstract class ItemResultPanelBase : Component
{
    private TweenAnimation? _animation;

    public TweenAnimation Animation => _animation ??= GetComponent<TweenAnimation>()
        ?? throw new InvalidOperationException($"{GetType().FullName} on \"{SceneObject.Path}\" needs a {typeof(TweenAnimation).FullName} on its object.");

    protected sealed override void Awake()
    {
        _animation ??= GetComponent<TweenAnimation>();
        OnAwake();
    }

    protected virtual void OnAwake() { }
}
