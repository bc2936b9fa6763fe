using Engine.Assets;

namespace Engine.Animation;

/// <summary>A named trigger or bool of an <see cref="AnimatorController"/>.</summary>
public sealed class AnimatorParameter
{
    [SerializeField] private string _name = "";
    [SerializeField] private AnimatorParameterType _type;
    [SerializeField] private bool _defaultBool;

    public string Name => _name;

    public AnimatorParameterType Type => _type;

    /// <summary>The value a bool has when the animator starts.</summary>
    public bool DefaultBool => _defaultBool;
}
