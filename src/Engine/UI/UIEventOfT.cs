/*
 * Holds callbacks in a list and in an array copy remade at each add or remove; Invoke walks the
 * copy, so raising the event copies nothing.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A <see cref="UIEvent"/> whose listeners receive a value.</summary>
public sealed class UIEvent<T> : IEmptyWhenCloned
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Count;

    object IEmptyWhenCloned.CreateEmpty() => new UIEvent<T>();

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _snapshot = _listeners.ToArray();
    }

    public void RemoveListener(Action<T> listener)
    {
        // Of a listener added twice only the later entry goes, and one that was not added is
        // ignored.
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

    public void Invoke(T value)
    {
        // A listener that adds or removes others replaces the field, not this array, so the loop
        // keeps its length and order.
        var snapshot = _snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Exception in a UI event listener");
            }
        }
    }
}
