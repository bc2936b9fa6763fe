using Engine.Core;

namespace Cratelore.ResourcesMining.Effects;

/// <summary>A mining effect bound to the game's miners while it lives: bound when created, unbound when destroyed.</summary>
public abstract class PlayerResourceMiningVisualizer : Component
{
    protected abstract void BindVisualization();

    protected abstract void UnbindVisualization();

    protected virtual void Init() { }

    protected virtual void OnAwake() { }

    protected virtual void OnDestroying() { }

    protected sealed override void Awake()
    {
        Init();
        BindVisualization();
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        UnbindVisualization();
        OnDestroying();
    }
}
