using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and
/// the others still run; listeners added or removed while it is raised take effect next time.
/// The listeners are copied when they change rather than when raised, so that a first raise allocates nothing either.
/// </summary>
public sealed class UIEvent : IEmptyWhenCloned
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();

    public int ListenerCount => _listeners.Count;

    object IEmptyWhenCloned.CreateEmpty() => new UIEvent();

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _snapshot = _listeners.ToArray();
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index < 0) return;
        _listeners.RemoveAt(index);
        _snapshot = _listeners.ToArray();
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = _listeners.ToArray();
    }

    public void Invoke()
    {
        var snapshot = _snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Exception in a UI event listener");
            }
        }
    }
}
