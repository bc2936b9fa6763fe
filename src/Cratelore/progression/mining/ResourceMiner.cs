using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.ResourcesMining;

/// <summary>
/// Adds one kind of resource to the player each time the mining button it is bound to is pressed,
/// and raises <see cref="OnMined"/> when something was mined. A disabled miner does nothing.
/// </summary>
public abstract class ResourceMiner : Component
{
    private readonly Button? _miningButton;
    private string? _onMinedListener;

    protected ResourceMiner(Button? miningButton) => _miningButton = miningButton;

    public event Action? OnMined;

    public void Mine()
    {
        if (!Enabled || !DoMining()) return;
        SafeEvents.Raise(OnMined, _onMinedListener ??= $"{GetType().FullName}.{nameof(OnMined)}");
    }

    protected sealed override void Awake()
    {
        if (_miningButton != null)
        {
            _miningButton.OnClick.AddListener(Mine);
        }
        else
        {
            Log.Error($"{GetType().FullName} on \"{SceneObject.Path}\" has no mining button: it never mines.");
        }

        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy()
    {
        if (Exists(_miningButton)) _miningButton!.OnClick.RemoveListener(Mine);
        OnDestroyed();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnDestroyed() { }

    /// <summary>Mines once; true when something was mined.</summary>
    protected abstract bool DoMining();
}
