using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.UI;

/// <summary>
/// Links window openers into a chain ordered by priority: each opener opens when the one before it
/// has completed its cycle. Persistent openers join every chain, temporary ones only the next.
/// The builder listens to an opener's completion from the first chain that opener leads on, and keeps
/// listening, so that a chain is linked and followed without making listeners each time.
/// </summary>
public class WindowOpenersChainBuilder : Component
{
    private readonly List<WindowOpener> _persistentOpeners = new();
    private readonly List<WindowOpener> _tempOpeners = new();
    private readonly List<WindowOpener> _chain = new();
    private readonly List<Link> _links = new();
    // Room for every opener of a chain, so that the first chain opens its followers without growing the list.
    private readonly List<WindowOpener> _toOpen = new(16);
    private readonly Dictionary<WindowOpener, Action> _listeners = new();

    public void AddPersistentOpener(WindowOpener opener) => _persistentOpeners.Add(opener);

    public void RemovePersistentOpener(WindowOpener opener) => _persistentOpeners.Remove(opener);

    /// <summary>Queues the opener for the next chain once; a second call before the chain starts changes nothing.</summary>
    public void AddTempOpener(WindowOpener opener)
    {
        if (!_tempOpeners.Contains(opener)) _tempOpeners.Add(opener);
    }

    public void RemoveTempOpener(WindowOpener opener) => _tempOpeners.Remove(opener);

    public void StartChain()
    {
        // Higher priority first; equal priorities keep persistent before temporary, each in order of addition.
        _chain.Clear();
        foreach (var opener in _persistentOpeners) InsertByPriority(opener);
        foreach (var opener in _tempOpeners) InsertByPriority(opener);
        for (var i = 0; i + 1 < _chain.Count; i++) Bind(_chain[i], _chain[i + 1]);
        _tempOpeners.Clear();
        if (_chain.Count == 0)
        {
            Log.Warning($"Chain of {typeof(WindowOpener).FullName}s is empty");
            return;
        }

        _chain[0].Open();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void Awake() => OnAwake();

    protected sealed override void OnDestroy()
    {
        foreach (var (opener, listener) in _listeners)
        {
            if (Exists(opener)) opener.OnOpeningCycleCompleted -= listener;
        }

        OnDestroyed();
    }

    private void InsertByPriority(WindowOpener opener)
    {
        var at = _chain.Count;
        while (at > 0 && _chain[at - 1].Priority < opener.Priority) at--;
        _chain.Insert(at, opener);
    }

    /// <summary>Opens <paramref name="next"/> once, when <paramref name="opener"/> next completes its cycle.</summary>
    private void Bind(WindowOpener opener, WindowOpener next)
    {
        if (!_listeners.ContainsKey(opener))
        {
            var listener = ListenerFor(opener);
            _listeners.Add(opener, listener);
            opener.OnOpeningCycleCompleted += listener;
        }

        _links.Add(new Link(opener, next));
    }

    // Apart, so that only a new listener makes the holder of the opener it captures.
    private Action ListenerFor(WindowOpener opener) => () => OpenFollowers(opener);

    private void OpenFollowers(WindowOpener completed)
    {
        // Each link is taken once; the links left behind by this call are not, though opening may add more.
        var firstToOpen = _toOpen.Count;
        for (var i = 0; i < _links.Count; i++)
        {
            if (!ReferenceEquals(_links[i].Opener, completed)) continue;
            _toOpen.Add(_links[i].Next);
            _links.RemoveAt(i--);
        }

        for (var i = firstToOpen; i < _toOpen.Count; i++) _toOpen[i].Open();
        _toOpen.RemoveRange(firstToOpen, _toOpen.Count - firstToOpen);
    }

    private readonly record struct Link(WindowOpener Opener, WindowOpener Next);
}
