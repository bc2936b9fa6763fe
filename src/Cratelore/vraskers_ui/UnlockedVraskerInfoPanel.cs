using Engine.Core;

namespace Cratelore.Vraskers.UI;

/// <summary>A panel that shows one unlocked Vrasker's record; subclasses draw it in <see cref="UpdatePanel"/>.</summary>
public abstract class UnlockedVraskerInfoPanel : Component
{
    protected sealed override void Awake() => OnAwake();

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy() => OnDestroying();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnDestroying() { }

    public abstract void UpdatePanel(ValidatableUnlockedVraskerData vrasker);
}
