using Engine.Assets;

namespace Engine.Animation;

/// <summary>
/// A change of state, instant, taken when all its conditions hold and, with an exit time, once the
/// state has played that far (normalised: 1 is the end of its clip). Triggers it uses are cleared when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    [SerializeField] private string _to = "";
    [SerializeField] private AnimatorCondition[] _conditions = Array.Empty<AnimatorCondition>();
    [SerializeField] private bool _hasExitTime;
    [SerializeField] private float _exitTime = 1f;
    [SerializeField] private bool _canTransitionToSelf = true;

    internal int TargetIndex = -1;

    public string To => _to;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime => _hasExitTime;

    public float ExitTime => _exitTime;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf => _canTransitionToSelf;

    internal AnimatorCondition[] ConditionArray => _conditions ??= Array.Empty<AnimatorCondition>();
}
