/*
 * Turns the authored parameters, states and transitions into index-based tables, so that a running
 * animator can work with integers instead of names. Resolve does this in one pass: it maps names
 * to indices, picks the default state, then filters the transitions through Usable, which needs
 * both maps filled first. OnEnabled forces a new pass, while the name lookups, StateCount,
 * DefaultStateIndex and ParameterArray run one only if none has run yet. The resolved indices are
 * written onto the transition and condition objects themselves, next to the tables kept here.
 */
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// An authored state machine: parameters, states with clips, transitions out of each state and from
/// any state (tried first), and the state an animator starts in (the first state when none is named).
/// Transitions that name an unknown state or parameter, or that could never wait (no condition and no
/// exit time), are reported when the asset is loaded and left out.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    [SerializeField] private AnimatorParameter[] _parameters = Array.Empty<AnimatorParameter>();
    [SerializeField] private AnimatorState[] _states = Array.Empty<AnimatorState>();
    [SerializeField] private string _defaultState = "";
    [SerializeField] private AnimatorTransition[] _anyStateTransitions = Array.Empty<AnimatorTransition>();

    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// The first index is the state's position in _states; each inner array keeps the authored
    /// order, which is the order of priority.
    /// </summary>
    private AnimatorTransition[][] _usableTransitions = Array.Empty<AnimatorTransition[]>();
    private AnimatorTransition[] _usableAnyState = Array.Empty<AnimatorTransition>();
    private int _defaultStateIndex;
    private bool _resolved;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>
    /// The authored list, unfiltered: a transition that was reported and ignored still appears here
    /// but not in AnyState.
    /// </summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    internal AnimatorParameter[] ParameterArray
    {
        get
        {
            Resolve();
            return _parameters;
        }
    }

    internal int StateCount
    {
        get
        {
            Resolve();
            return _states.Length;
        }
    }

    /// <summary>
    /// Stays 0 when there are no states at all, so check StateCount before passing it to State.
    /// </summary>
    internal int DefaultStateIndex
    {
        get
        {
            Resolve();
            return _defaultStateIndex;
        }
    }

    /// <summary>
    /// Does not call Resolve, and neither do TransitionsOf and AnyState; read a member that does,
    /// such as StateCount, before relying on them.
    /// </summary>
    internal AnimatorState State(int index) => _states[index];

    internal AnimatorTransition[] TransitionsOf(int stateIndex) => _usableTransitions[stateIndex];

    internal AnimatorTransition[] AnyState => _usableAnyState;

    /// <summary>
    /// Returns -1 for an unknown name; the comparison is ordinal, so case matters.
    /// </summary>
    internal int ParameterIndex(string name)
    {
        Resolve();
        return _parameterIndex.TryGetValue(name, out var index) ? index : -1;
    }

    internal int StateIndex(string name)
    {
        Resolve();
        return _stateIndex.TryGetValue(name, out var index) ? index : -1;
    }

    /// <summary>
    /// Clears the flag first, because an earlier lookup may already have resolved and Resolve would
    /// then return at once.
    /// </summary>
    protected internal override void OnEnabled()
    {
        _resolved = false;
        Resolve();
    }

    private void Resolve()
    {
        if (_resolved) return;
        _resolved = true;
        _parameters ??= Array.Empty<AnimatorParameter>();
        _states ??= Array.Empty<AnimatorState>();
        _anyStateTransitions ??= Array.Empty<AnimatorTransition>();
        _parameterIndex.Clear();
        _stateIndex.Clear();
        // TryAdd keeps the first index of a repeated name. With states Idle, Run, Idle, the name
        // Idle gives 0; the entry at 2 stays in the array, so later indices do not shift, but no
        // name leads to it.
        for (var i = 0; i < _parameters.Length; i++)
        {
            if (!_parameterIndex.TryAdd(_parameters[i].Name, i)) Report($"the parameter \"{_parameters[i].Name}\" is listed twice; the first is used");
        }

        for (var i = 0; i < _states.Length; i++)
        {
            if (!_stateIndex.TryAdd(_states[i].Name, i)) Report($"the state \"{_states[i].Name}\" is listed twice; the first is used");
        }

        _defaultStateIndex = 0;
        if (!string.IsNullOrEmpty(_defaultState))
        {
            if (_stateIndex.TryGetValue(_defaultState, out var index)) _defaultStateIndex = index;
            else Report($"the default state \"{_defaultState}\" does not exist; the first state is used");
        }

        // One row per state, duplicates included, so that a state index can be used directly as a
        // row index.
        _usableTransitions = new AnimatorTransition[_states.Length][];
        for (var i = 0; i < _states.Length; i++) _usableTransitions[i] = Usable(_states[i].TransitionArray, $"state \"{_states[i].Name}\"");
        _usableAnyState = Usable(_anyStateTransitions, "any state");
    }

    /// <summary>
    /// Keeps the transitions that can be followed, in their given order, and stores the resolved
    /// indices on them. The from text serves only the reports.
    /// </summary>
    private AnimatorTransition[] Usable(AnimatorTransition[] transitions, string from)
    {
        var usable = new List<AnimatorTransition>(transitions.Length);
        foreach (var transition in transitions)
        {
            if (transition == null) continue;
            if (!_stateIndex.TryGetValue(transition.To, out var target))
            {
                Report($"a transition from {from} leads to the unknown state \"{transition.To}\" and is ignored");
                continue;
            }

            if (transition.ConditionArray.Length == 0 && !transition.HasExitTime)
            {
                Report($"the transition from {from} to \"{transition.To}\" has neither a condition nor an exit time and is ignored");
                continue;
            }

            // The loop goes on after an unknown parameter, so one load reports all the unknown
            // names of a transition.
            var known = true;
            foreach (var condition in transition.ConditionArray)
            {
                condition.ParameterIndex = _parameterIndex.TryGetValue(condition.Parameter, out var p) ? p : -1;
                if (condition.ParameterIndex >= 0) continue;
                Report($"the transition from {from} to \"{transition.To}\" tests the unknown parameter \"{condition.Parameter}\" and is ignored");
                known = false;
            }

            if (!known) continue;
            // Set only on transitions that are kept; a rejected one keeps the value it had, which
            // is -1 at first.
            transition.TargetIndex = target;
            usable.Add(transition);
        }

        return usable.ToArray();
    }

    private void Report(string problem) => Log.Error($"Animator controller \"{Name}\": {problem}.");
}
