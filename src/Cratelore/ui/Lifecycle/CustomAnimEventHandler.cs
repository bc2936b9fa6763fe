/*
 * Awake subscribes Handle to the tracker and OnDestroy unsubscribes it; in between, each announced
 * name is compared with _eventName by exact, case-sensitive match.
 */
using Engine.Assets;
using Engine.Core;

namespace Cratelore.Global;

/// <summary>Reacts to one named animation event of a tracker; other names are ignored.</summary>
public abstract class CustomAnimEventHandler : Component
{
    [SerializeField] internal string _eventName = string.Empty;

    [SerializeField] internal AnimEventsTracker? _tracker;

    /// <summary>
    /// Sealed so that a subclass can't lose the subscription by overriding it; OnAwake is its hook
    /// and runs after subscribing.
    /// </summary>
    protected sealed override void Awake()
    {
        if (_tracker != null) _tracker.OnEventTriggered += Handle;
        OnAwake();
    }

    protected sealed override void OnDestroy()
    {
        if (Exists(_tracker)) _tracker!.OnEventTriggered -= Handle;
        OnDestroyed();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnDestroyed() { }

    protected abstract void DoHandling();

    private void Handle(string eventName)
    {
        if (string.Equals(eventName, _eventName, StringComparison.Ordinal)) DoHandling();
    }
}
