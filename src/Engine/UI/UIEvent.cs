using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and
/// the others still run; listeners added or removed while it is raised take effect next time.
/// </summary>
public sealed class UIEvent : IEmptyWhenCloned
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    object IEmptyWhenCloned.CreateEmpty() => new UIEvent();

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index < 0) return;
        _listeners.RemoveAt(index);
        _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }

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
