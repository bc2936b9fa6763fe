using Engine.Assets;
using Engine.Core;

namespace Cratelore.Global.UI;

/// <summary>Starts one part of a presentation and says when all of it has finished, so that chains can follow it.</summary>
public abstract class WindowOpener : Component
{
    [SerializeField] internal int _priority;

    /// <summary>Higher priority opens earlier in a chain.</summary>
    public int Priority => _priority;

    public abstract event Action? OnOpeningCycleCompleted;

    protected abstract Window TargetWindow { get; }

    public abstract void Open();

    protected virtual void OnAwake() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void Awake() => OnAwake();

    protected sealed override void OnDestroy() => OnDestroyed();
}
