using System.Collections;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. The scene calls its hooks, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when its object is first active in the hierarchy after the scene has
/// started (at once when added to an active object; never while the object stays inactive).
/// Injected <c>Construct</c> methods have run before it.</item>
/// <item><see cref="OnEnable"/>: after <see cref="Awake"/>, and each time the component becomes enabled
/// while its object is active, or its object becomes active while it is enabled.</item>
/// <item><see cref="Start"/>: once, at the beginning of the first frame in which the component is active
/// and enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>: every frame while active and enabled (only for types that override it).</item>
/// <item><see cref="OnDisable"/>: when it stops being active and enabled. When its object becomes inactive
/// in the hierarchy, every routine the component started is stopped as well.</item>
/// <item><see cref="OnDestroy"/>: once, when it or its object is destroyed, if <see cref="Awake"/> ran
/// (or the component asked for it with <see cref="WantOnDestroyWithoutAwake"/>).</item>
/// </list>
/// An exception escaping a hook is logged as an error with its stack and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    internal bool Awoken;
    internal bool DestroyHookWanted;
    internal bool Started;
    internal bool IsEnabledState;
    internal bool DestroyQueued;
    internal int UpdateSlot = -1;
    internal bool StartQueued;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Scene Scene => SceneObject.Scene;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed) Scene.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => IsEnabledState;

    protected FrameTime Time => Scene.Time;

    protected IInput Input => Scene.Input;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// For a component that something else initialises while its object is inactive: its
    /// <see cref="OnDestroy"/> then runs on destruction even if <see cref="Awake"/> never did.
    /// </summary>
    protected void WantOnDestroyWithoutAwake() => DestroyHookWanted = true;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes once per frame.
    /// Yield null for the next frame, a <see cref="WaitForSeconds"/>, a <see cref="WaitUntil"/>,
    /// another enumerator (run to its end first) or a <see cref="RoutineHandle"/>. A body started again and again
    /// is best a <see cref="ReusableRoutine"/>: an iterator method makes a new enumerator at every call.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine {routine.GetType().Name} could not be started: \"{SceneObject.Name}\" is inactive.");
            return RoutineHandle.Finished;
        }

        var running = Scene.Routines.Rent(this, routine);
        (_routines ??= new List<Routine>()).Add(running);
        var handle = running.Handle;
        Scene.Routines.Start(running);
        return handle;
    }

    /// <summary>Makes room for <paramref name="count"/> routines running at once, for a component first switched on well into play.</summary>
    protected void ReserveRoutines(int count) => (_routines ??= new List<Routine>(count)).EnsureCapacity(count);

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle?.Routine is { } routine && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines == null) return;
        for (var i = _routines.Count - 1; i >= 0; i--) _routines[i].Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine)
    {
        var at = _routines == null ? -1 : ReferenceSearch.IndexOf(_routines, routine);
        if (at >= 0) _routines!.RemoveAt(at);
    }

    /// <summary>A field-by-field copy with none of the original's lifecycle state.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy._routines = null;
        copy.Awoken = false;
        copy.DestroyHookWanted = false;
        copy.Started = false;
        copy.IsEnabledState = false;
        copy.DestroyQueued = false;
        copy.StartQueued = false;
        copy.UpdateSlot = -1;
        copy.IsDestroyed = false;
        return copy;
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    /// <summary>True when <paramref name="component"/> is set and not destroyed.</summary>
    public static bool Exists(Component? component) => component is { IsDestroyed: false };

    internal void RunAwake()
    {
        try { Awake(); }
        catch (Exception e) { LogHookException(e, nameof(Awake)); }
    }

    internal void RunOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { LogHookException(e, nameof(OnEnable)); }
    }

    internal void RunStart()
    {
        try { Start(); }
        catch (Exception e) { LogHookException(e, nameof(Start)); }
    }

    internal void UpdateUnguarded() => Update();

    internal void RunOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { LogHookException(e, nameof(OnDisable)); }
    }

    internal void RunOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { LogHookException(e, nameof(OnDestroy)); }
    }

    private void LogHookException(Exception e, string hook) =>
        Log.Exception(e, $"Exception in {GetType().FullName}.{hook} on \"{SceneObject?.Name}\"");

    public override string ToString() => $"{GetType().Name} on \"{SceneObject?.Name}\"";
}
