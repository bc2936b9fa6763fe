using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object's tree. Once per frame, after the updates
/// and routines, it plays its state's clip on (writing the curves, then calling the events passed),
/// then takes at most one transition: from any state first, then from its state, in authored order.
/// A state entered starts at time 0 and calls the events at 0 at once.
/// Disabled, it is frozen: nothing plays. Enabled again (or its object activated again), it starts
/// over from the default state unless <see cref="KeepStateOnDisable"/> is set. Parameters are kept
/// meanwhile, so a trigger set while the animator is off is taken when it runs again.
/// </summary>
public sealed class Animator : Component
{
    private ClipBindings? _bindings;
    private AnimatorController? _controller;
    private bool[] _values = Array.Empty<bool>();
    private int _state = -1;
    private int _pendingState = -1;
    private float _pendingTime;
    private float _time;
    private float _previousTime;
    private float _appliedTime = float.NaN;
    private int _stateChanges;

    [NonSerialized] internal int SystemSlot = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            ResetParameters();
            _state = -1;
            _pendingState = -1;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on unscaled time when true.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>When true, disabling keeps the state and its time instead of starting over from the default state.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>
    /// When true, a state whose clip plays once jumps to its end in the frame it is entered, calling all of its
    /// events in order, and a looping clip holds its first pose: every animation is over at once, none moves.
    /// The transitions a trigger asks for are still taken first, so a clip skipped that way calls no events.
    /// </summary>
    public bool Instant { get; set; }

    /// <summary>The state playing and how far; before the first frame, the default state at 0.</summary>
    public AnimatorStateInfo CurrentState
    {
        get
        {
            if (_controller == null || _controller.StateCount == 0) return new AnimatorStateInfo("", 0, 0, false);
            var index = _state >= 0 ? _state : _controller.DefaultStateIndex;
            var clip = _controller.State(index).Clip;
            var length = clip?.Length ?? 0f;
            var time = _state >= 0 ? _time : 0f;
            return new AnimatorStateInfo(_controller.State(index).Name, Normalized(time, length), length, clip?.IsLooping ?? false);
        }
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, true);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, false);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool);

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger);

    /// <summary>The controller's parameters (none without a controller), for resetting every trigger, say.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _controller?.Parameters ?? Array.Empty<AnimatorParameter>();

    public bool HasParameter(string name) => _controller != null && _controller.ParameterIndex(name) >= 0;

    /// <summary>Enters <paramref name="stateName"/> at the next frame, at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var index = _controller?.StateIndex(stateName) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Animator on \"{Name}\" has no state \"{stateName}\".");
            return;
        }

        _pendingState = index;
        _pendingTime = Math.Max(0f, normalizedTime);
    }

    protected override void OnEnable()
    {
        if (!KeepStateOnDisable) _state = -1;
        AnimatorSystem.Of(Scene).Register(this);
    }

    protected override void OnDisable() => AnimatorSystem.Of(Scene).Unregister(this);

    internal void Advance(float deltaSeconds)
    {
        var controller = _controller;
        if (controller == null || controller.StateCount == 0) return;
        if (_values.Length != controller.ParameterArray.Length) ResetParameters();

        if (_pendingState >= 0)
        {
            var pending = _pendingState;
            _pendingState = -1;
            Enter(pending, _pendingTime);
        }
        else if (_state < 0)
        {
            Enter(controller.DefaultStateIndex, 0f);
        }
        else
        {
            var speed = Instant ? 0f : Math.Max(0f, controller.State(_state).Speed * Speed);
            _previousTime = _time;
            _time += deltaSeconds * speed;
            var changes = _stateChanges;
            ApplyPose();
            FireEvents(_previousTime, _time, changes);
        }

        // An event that switched the object off and on again has sent the animator back to its start.
        if (IsActiveAndEnabled && _state >= 0) TryTransition();
        if (Instant) CompleteStates();
    }

    /// <summary>Plays the states that play once to their ends, following the transitions they reach, a few states at most.</summary>
    private void CompleteStates()
    {
        const int MostStatesPerFrame = 8;
        for (var i = 0; i < MostStatesPerFrame && IsActiveAndEnabled && _state >= 0; i++)
        {
            var clip = _controller!.State(_state).Clip;
            if (clip == null || clip.IsLooping || _time >= clip.Length) return;
            var changes = _stateChanges;
            _previousTime = _time;
            _time = clip.Length;
            ApplyPose();
            FireEvents(_previousTime, _time, changes);
            if (changes != _stateChanges || !IsActiveAndEnabled) return;
            TryTransition();
            if (changes == _stateChanges) return;
        }
    }

    private void Enter(int state, float normalizedTime)
    {
        _state = state;
        _stateChanges++;
        var clip = _controller!.State(state).Clip;
        _time = normalizedTime * (clip?.Length ?? 0f);
        _previousTime = _time;
        _appliedTime = float.NaN;
        var changes = _stateChanges;
        ApplyPose();
        FireEventsAt(_time, changes);
    }

    private void TryTransition()
    {
        var controller = _controller!;
        var chosen = Choose(controller.AnyState, fromAnyState: true) ?? Choose(controller.TransitionsOf(_state), fromAnyState: false);
        if (chosen == null) return;
        foreach (var condition in chosen.ConditionArray)
        {
            if (controller.ParameterArray[condition.ParameterIndex].Type == AnimatorParameterType.Trigger) _values[condition.ParameterIndex] = false;
        }

        Enter(chosen.TargetIndex, 0f);
    }

    private AnimatorTransition? Choose(AnimatorTransition[] transitions, bool fromAnyState)
    {
        for (var i = 0; i < transitions.Length; i++)
        {
            var transition = transitions[i];
            if (fromAnyState && !transition.CanTransitionToSelf && transition.TargetIndex == _state) continue;
            if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime)) continue;
            if (ConditionsHold(transition)) return transition;
        }

        return null;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.ConditionArray)
        {
            var value = _values[condition.ParameterIndex];
            if (condition.Mode == AnimatorConditionMode.If ? !value : value) return false;
        }

        return true;
    }

    private bool ExitTimeReached(float exitTime)
    {
        var clip = _controller!.State(_state).Clip;
        var length = clip?.Length ?? 0f;
        var now = Normalized(_time, length);
        if (clip == null || !clip.IsLooping || exitTime >= 1f || length <= 0f) return now >= exitTime;

        // A looping state below 1 leaves at that point of whichever loop it is in: when this frame passed it.
        var before = Normalized(_previousTime, length);
        var passed = MathF.Floor(now - exitTime) + exitTime;
        return passed > before && passed <= now;
    }

    private static float Normalized(float time, float length) => length > 0f ? time / length : 1f;

    /// <summary>
    /// Binds the clip of every state to the objects below now, and finds the receivers of its events, so
    /// that playing a state later binds and looks up nothing: for an animator that stays switched off
    /// until something happens (a level reached, say).
    /// </summary>
    public void BindClips()
    {
        if (_controller == null) return;
        if (_bindings == null || _bindings.Owner != this) _bindings = new ClipBindings(this);
        for (var i = 0; i < _controller.StateCount; i++)
        {
            var clip = _controller.State(i).Clip;
            if (clip == null) continue;
            if (!_bindings.Clips.ContainsKey(clip)) _bindings.Clips[clip] = BoundClip.Bind(clip, SceneObject);
            foreach (var e in clip.OrderedEvents)
            {
                foreach (var component in SceneObject.Components) EventReceivers.For(component.GetType(), e.Function);
            }
        }
    }

    private void ApplyPose()
    {
        var clip = _controller!.State(_state).Clip;
        if (clip == null) return;
        var length = clip.Length;
        var time = clip.IsLooping && length > 0f ? _time % length : Math.Min(_time, length);
        if (time == _appliedTime) return;
        _appliedTime = time;
        // A copy made from a template shares the template's bindings until it binds its own tree.
        if (_bindings == null || _bindings.Owner != this) _bindings = new ClipBindings(this);
        if (!_bindings.Clips.TryGetValue(clip, out var bound))
        {
            bound = BoundClip.Bind(clip, SceneObject);
            _bindings.Clips[clip] = bound;
        }

        bound.Apply(time);
    }

    private void FireEventsAt(float time, int changes)
    {
        if (!IsActiveAndEnabled) return;
        var clip = _controller!.State(_state).Clip;
        if (clip == null) return;
        foreach (var e in clip.OrderedEvents)
        {
            if (Math.Min(Math.Max(e.Time, 0f), clip.Length) != time) continue;
            if (!Fire(clip, e, changes)) return;
        }
    }

    /// <summary>Calls the events whose time lies in (from, to], loop by loop for a looping clip.</summary>
    private void FireEvents(float from, float to, int changes)
    {
        if (to <= from || !IsActiveAndEnabled) return;
        var clip = _controller!.State(_state).Clip;
        if (clip == null) return;
        var events = clip.OrderedEvents;
        if (events.Length == 0) return;
        var length = clip.Length;
        if (!clip.IsLooping || length <= 0f)
        {
            foreach (var e in events)
            {
                var at = Math.Min(Math.Max(e.Time, 0f), length);
                if (at > from && at <= to && !Fire(clip, e, changes)) return;
            }

            return;
        }

        const int MostLoopsPerFrame = 64;
        var firstLoop = (long)MathF.Floor(from / length);
        var lastLoop = Math.Min((long)MathF.Floor(to / length), firstLoop + MostLoopsPerFrame);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            foreach (var e in events)
            {
                var at = loop * length + Math.Min(Math.Max(e.Time, 0f), length);
                if (at > from && at <= to && !Fire(clip, e, changes)) return;
            }
        }
    }

    /// <summary>Calls one event on every component of this object that has the method; false when the animator stopped meanwhile.</summary>
    private bool Fire(AnimationClip clip, AnimationEvent e, int changes)
    {
        var components = SceneObject.Components;
        var count = components.Count;
        var received = false;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var receivers = EventReceivers.For(component.GetType(), e.Function);
            if (receivers == null) continue;
            received = true;
            try
            {
                receivers.Invoke(component, e.StringParameter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Exception in the animation event \"{e.Function}\" of clip \"{clip.Name}\" on \"{Name}\"");
            }
        }

        if (!received) Log.Warning($"Animation event \"{e.Function}\" of clip \"{clip.Name}\" has no receiver on \"{Name}\".");
        return IsActiveAndEnabled && changes == _stateChanges;
    }

    private void Set(string name, AnimatorParameterType type, bool value)
    {
        var index = IndexOf(name, type);
        if (index >= 0) _values[index] = value;
    }

    private bool Get(string name, AnimatorParameterType type)
    {
        var index = IndexOf(name, type);
        return index >= 0 && _values[index];
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        var index = _controller?.ParameterIndex(name) ?? -1;
        if (index < 0 || _controller!.ParameterArray[index].Type != type)
        {
            Log.Warning($"Animator on \"{Name}\" has no {(type == AnimatorParameterType.Trigger ? "trigger" : "bool")} \"{name}\".");
            return -1;
        }

        if (_values.Length != _controller.ParameterArray.Length) ResetParameters();
        return index;
    }

    private void ResetParameters()
    {
        var parameters = _controller?.ParameterArray ?? Array.Empty<AnimatorParameter>();
        _values = new bool[parameters.Length];
        for (var i = 0; i < parameters.Length; i++) _values[i] = parameters[i].Type == AnimatorParameterType.Bool && parameters[i].DefaultBool;
    }

    private sealed class ClipBindings
    {
        public ClipBindings(Animator owner) => Owner = owner;

        public Animator Owner { get; }

        public Dictionary<AnimationClip, BoundClip> Clips { get; } = new();
    }
}
