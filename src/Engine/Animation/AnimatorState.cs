using Engine.Assets;

namespace Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip played at a speed, and the transitions out of it in order of priority.</summary>
public sealed class AnimatorState
{
    [SerializeField] private string _name = "";
    [SerializeField] private AnimationClip? _clip;
    [SerializeField] private float _speed = 1f;
    [SerializeField] private AnimatorTransition[] _transitions = Array.Empty<AnimatorTransition>();

    public string Name => _name;

    /// <summary>The clip, or none for a state that only waits for a transition.</summary>
    public AnimationClip? Clip => _clip;

    public float Speed => _speed;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal AnimatorTransition[] TransitionArray => _transitions ??= Array.Empty<AnimatorTransition>();
}
