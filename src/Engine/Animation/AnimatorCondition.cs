using Engine.Assets;

namespace Engine.Animation;

/// <summary>One condition of a transition: a trigger that is set, or a bool that is true or false.</summary>
public sealed class AnimatorCondition
{
    [SerializeField] private string _parameter = "";
    [SerializeField] private AnimatorConditionMode _mode;

    internal int ParameterIndex = -1;

    public string Parameter => _parameter;

    public AnimatorConditionMode Mode => _mode;
}
