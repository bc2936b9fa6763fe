using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Platform;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// The one scene of the game. It is composed first (objects and components are added, nothing runs),
/// then <see cref="Start"/> builds its container from the installers, injects every component,
/// inactive ones included, and wakes the active ones. Each <see cref="Step"/> is one frame:
/// early systems, pending <c>Start</c> hooks, <c>Update</c> hooks, routines, late systems, then the
/// destruction of what was destroyed during the frame.
/// </summary>
public sealed class Scene : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private Component?[] _updatables = new Component?[64];
    private int _updatableCount;
    private readonly List<Component> _startQueue = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<IFrameSystem> _earlySystems = new();
    private readonly List<IFrameSystem> _lateSystems = new();
    private readonly SnapshotArrays<Component> _componentSnapshots = new();
    private readonly SnapshotArrays<SceneObject> _childSnapshots = new();
    private int _freedUpdateSlots;
    private bool _ended;

    public Scene(IInput? input = null, IApplication? application = null)
    {
        Time = new FrameTime();
        Input = input ?? new InputState();
        Application = application ?? Platform.Application.Current;
        Routines = new RoutineRunner(Time);
    }

    public FrameTime Time { get; }

    public IInput Input { get; }

    public IApplication Application { get; }

    public bool IsStarted { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The scene's container; set by <see cref="Start"/>.</summary>
    public SceneContainer Container { get; private set; } = null!;

    /// <summary>Counts changes of child order and of activation, so that layouts can cache their placement.</summary>
    public int OrderVersion { get; private set; }

    /// <summary>
    /// Counts changes of the tree itself (objects added, moved, reordered or destroyed, components added
    /// or removed) but not of activation, so that drawing keeps its order while objects are switched on and off.
    /// </summary>
    public int TreeVersion { get; private set; }

    internal RoutineRunner Routines { get; }

    internal List<SceneObject> RootList => _roots;

    public int RunningRoutineCount => Routines.Count;

    /// <summary>
    /// Makes room for <paramref name="count"/> routines running at once in the whole scene, so that a busy part shown
    /// for the first time well into play starts its routines without making their records.
    /// </summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count);

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var created = new SceneObject(this, name, active);
        if (parent != null) created.SetParent(parent);
        else AddRoot(created);
        RefreshHierarchy(created);
        return created;
    }

    /// <summary>An object outside the scene's tree, for templates: its components never run.</summary>
    public SceneObject CreateDetached(string name) => new(this, name, true);

    public void AddSystem(IFrameSystem system, FramePhase phase = FramePhase.Late) =>
        (phase == FramePhase.Early ? _earlySystems : _lateSystems).Add(system);

    public void RemoveSystem(IFrameSystem system)
    {
        _earlySystems.Remove(system);
        _lateSystems.Remove(system);
    }

    // Walked by index: a button press looks the interface up, and that must allocate nothing.
    public T? GetSystem<T>() where T : class => FirstOf<T>(_earlySystems) ?? FirstOf<T>(_lateSystems);

    private static T? FirstOf<T>(List<IFrameSystem> systems) where T : class
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T found) return found;
        }

        return null;
    }

    /// <summary>Finds an object by path from a root ("Canvas/Menu/Play"), or by name anywhere when no root matches.</summary>
    public SceneObject? Find(string pathOrName)
    {
        var parts = pathOrName.Split('/', 2);
        foreach (var root in _roots)
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            var found = parts.Length == 1 ? root : root.Find(parts[1]);
            if (found != null) return found;
        }

        return pathOrName.Contains('/') ? null : FindByName(pathOrName);
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in AllObjects())
        {
            if (o.Name == name) return o;
        }

        return null;
    }

    /// <summary>Every object of the scene's tree, depth first in child order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    public List<T> FindComponents<T>(bool includeInactive = true) where T : class
    {
        var result = new List<T>();
        foreach (var root in _roots) root.CollectComponents(result, includeInactive);
        return result;
    }

    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException("The scene has started already.");
        var unset = RequiredFieldsCheck.FindUnset(this);
        if (unset.Count > 0) throw new SceneBuildException(unset);
        Container = SceneContainer.Build(this);
        IsStarted = true;
        foreach (var root in _roots.ToArray()) RefreshHierarchy(root, force: true);
        Container.InitializeServices();
    }

    /// <summary>
    /// Runs the creation hook (<c>Awake</c>) of every component below <paramref name="root"/> that has not had it,
    /// those on inactive objects included, so that a part first shown well into play builds what it builds at
    /// creation now. Nothing is enabled: <c>OnEnable</c> and <c>Start</c> still come when the part is shown.
    /// </summary>
    public void Wake(SceneObject root)
    {
        if (!IsStarted) throw new InvalidOperationException("Start the scene before waking its objects.");
        var components = new List<Component>();
        root.CollectComponents(components, includeInactive: true);
        foreach (var c in components)
        {
            if (c.Awoken || c.IsDestroyed) continue;
            c.Awoken = true;
            c.RunAwake();
            // Looked up once per type: the first activation then finds it.
            UpdateHooks.Overrides(c.GetType());
        }

        // Switching the part on and off walks it as deep as it goes: the walk's copies are made now.
        var depth = 0;
        for (var o = root.Parent; o != null; o = o.Parent) depth++;
        var (height, widest, mostComponents) = Extent(root);
        _childSnapshots.Reserve(depth + height, widest);
        _componentSnapshots.Reserve(1, mostComponents);
    }

    private static (int Height, int Widest, int MostComponents) Extent(SceneObject o)
    {
        var (height, widest, most) = (1, o.Children.Count, o.Components.Count);
        foreach (var child in o.Children)
        {
            var (h, w, m) = Extent(child);
            (height, widest, most) = (Math.Max(height, h + 1), Math.Max(widest, w), Math.Max(most, m));
        }

        return (height, widest, most);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> seconds.</summary>
    public void Step(float deltaSeconds)
    {
        if (!IsStarted) throw new InvalidOperationException("Start the scene before stepping it.");
        if (_ended) return;
        Time.Advance(deltaSeconds);
        TickSystems(_earlySystems);
        RunPendingStarts();

        RunUpdates(0, _updatableCount);
        CompactUpdatables();
        Routines.StepAll();
        TickSystems(_lateSystems);
        ProcessDestroyQueue();
    }

    /// <summary>Destroys everything, then disposes the container's services.</summary>
    public void End()
    {
        if (_ended) return;
        _ended = true;
        if (IsStarted)
        {
            foreach (var root in _roots.ToArray()) DestroyImmediate(root);
            Container.Dispose();
        }
    }

    public void Dispose() => End();

    private void TickSystems(List<IFrameSystem> systems)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Tick(Time);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in {systems[i].GetType().FullName}");
            }
        }
    }

    private void RunPendingStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.IsEnabledState) continue;
            c.Started = true;
            c.RunStart();
        }

        _startQueue.Clear();
    }

    /// <summary>
    /// Calls the per-frame hooks of the slots in [from, to). Components enabled during the pass wait
    /// for the next frame. One handler guards the whole pass: a throwing hook is logged and the pass
    /// resumes after it.
    /// </summary>
    private void RunUpdates(int from, int to)
    {
        var i = from;
        while (i < to)
        {
            try
            {
                var slots = _updatables;
                for (; i < to; i++) slots[i]?.UpdateUnguarded();
            }
            catch (Exception e)
            {
                var failed = _updatables[i];
                Log.Exception(e, $"Exception in {failed?.GetType().FullName}.Update on \"{failed?.SceneObject?.Name}\"");
                i++;
            }
        }
    }

    private void CompactUpdatables()
    {
        if (_freedUpdateSlots == 0) return;
        var write = 0;
        for (var read = 0; read < _updatableCount; read++)
        {
            var c = _updatables[read];
            if (c == null) continue;
            c.UpdateSlot = write;
            _updatables[write++] = c;
        }

        Array.Clear(_updatables, write, _updatableCount - write);
        _updatableCount = write;
        _freedUpdateSlots = 0;
    }

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        o.IsInScene = true;
        OrderVersion++;
        TreeVersion++;
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (_roots.Remove(o))
        {
            OrderVersion++;
            TreeVersion++;
        }

        o.IsInScene = false;
    }

    internal void NotifyOrderChanged()
    {
        OrderVersion++;
        TreeVersion++;
    }

    internal void NotifyTreeChanged() => TreeVersion++;

    internal void OnComponentAdded(Component c)
    {
        TreeVersion++;
        if (!IsStarted) return;
        Container.InjectComponent(c);
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>Brings the activation of <paramref name="o"/>'s subtree up to date after it was moved or added.</summary>
    internal void RefreshHierarchy(SceneObject o)
    {
        TreeVersion++;
        RefreshHierarchy(o, force: false);
    }

    /// <summary>Brings the activation of <paramref name="o"/>'s subtree up to date after it was switched on or off.</summary>
    internal void RefreshActivation(SceneObject o) => RefreshHierarchy(o, force: false);

    private void RefreshHierarchy(SceneObject o, bool force)
    {
        OrderVersion++;
        var parentActive = o.Parent?.ActiveInHierarchy ?? o.IsInScene;
        var inScene = o.Parent?.IsInScene ?? o.IsInScene;
        Walk(o, parentActive, inScene, force);
    }

    private void Walk(SceneObject o, bool parentActive, bool inScene, bool force)
    {
        o.IsInScene = inScene;
        var active = parentActive && inScene && o.ActiveSelf && !o.IsDestroyed;
        if (active != o.ActiveInHierarchy || force)
        {
            o.ActiveInHierarchy = active;
            if (IsStarted && o.Components.Count > 0)
            {
                // Hooks may add or remove components and children, so walk a snapshot of each list.
                var components = _componentSnapshots.Copy(o.Components, out var count);
                try
                {
                    for (var i = 0; i < count; i++)
                    {
                        var c = components[i];
                        if (o.ActiveInHierarchy != active || c.IsDestroyed) continue;
                        if (active) Activate(c);
                        else Deactivate(c, stopRoutines: true);
                    }
                }
                finally
                {
                    _componentSnapshots.GiveBack(components, count);
                }
            }
        }

        if (o.Children.Count == 0) return;
        var children = _childSnapshots.Copy(o.Children, out var childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = children[i];
                if (child.Parent == o) Walk(child, o.ActiveInHierarchy, inScene, force);
            }
        }
        finally
        {
            _childSnapshots.GiveBack(children, childCount);
        }
    }

    internal void RefreshEnabledState(Component c)
    {
        if (!IsStarted || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c, stopRoutines: false);
    }

    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.RunAwake();
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }

        if (!c.Enabled || c.IsEnabledState) return;
        c.IsEnabledState = true;
        c.RunOnEnable();
        if (!c.IsEnabledState) return;
        if (UpdateHooks.Overrides(c.GetType()) && c.UpdateSlot < 0)
        {
            if (_updatableCount == _updatables.Length) Array.Resize(ref _updatables, _updatables.Length * 2);
            c.UpdateSlot = _updatableCount;
            _updatables[_updatableCount++] = c;
        }

        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Deactivate(Component c, bool stopRoutines)
    {
        if (c.IsEnabledState)
        {
            c.IsEnabledState = false;
            if (c.UpdateSlot >= 0)
            {
                _updatables[c.UpdateSlot] = null;
                c.UpdateSlot = -1;
                _freedUpdateSlots++;
            }

            c.RunOnDisable();
        }

        if (stopRoutines) c.StopAllRoutines();
    }

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        _destroyQueue.Add(o);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        _destroyQueue.Add(c);
    }

    private void ProcessDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o:
                    DestroyImmediate(o);
                    break;
                case Component c:
                    DestroyImmediate(c);
                    break;
            }
        }

        _destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its subtree now: every component is disabled, then destroyed.</summary>
    public void DestroyImmediate(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var subtree = new List<SceneObject>();
        Collect(o, subtree);
        foreach (var node in subtree)
        {
            foreach (var c in node.Components.ToArray()) Deactivate(c, stopRoutines: true);
        }

        foreach (var node in subtree)
        {
            foreach (var c in node.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                if (c.Awoken || c.DestroyHookWanted) c.RunOnDestroy();
            }

            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
        }

        o.DetachForDestroy();
        OrderVersion++;
        TreeVersion++;
    }

    public void DestroyImmediate(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c, stopRoutines: true);
        c.IsDestroyed = true;
        if (c.Awoken || c.DestroyHookWanted) c.RunOnDestroy();
        c.SceneObject.RemoveComponentEntry(c);
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Children) Collect(child, into);
    }
}
