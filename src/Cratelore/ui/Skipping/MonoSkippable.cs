using Engine.Core;

namespace Cratelore.Global.SkippingSystem;

/// <summary>A skippable step on a scene object. Listeners of <see cref="OnSkipped"/> run before the step jumps to its end.</summary>
public abstract class MonoSkippable : Component, ISkippable
{
    private readonly string _skippedLabel;
    private Action? _onSkipped;

    protected MonoSkippable() => _skippedLabel = $"{GetType().FullName}.OnSkipped";

    public event Action? OnSkipped
    {
        add => _onSkipped += value;
        remove => _onSkipped -= value;
    }

    public void Skip()
    {
        RaiseSkipped();
        DoSkipping();
    }

    /// <summary>Announces the skip without performing it; a composite raises it for each part before skipping that part.</summary>
    internal void RaiseSkipped() => SafeEvents.Raise(_onSkipped, _skippedLabel);

    internal void PerformSkipping() => DoSkipping();

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnDestroying() { }

    protected abstract void DoSkipping();

    protected sealed override void Awake() => OnAwake();

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy() => OnDestroying();
}
