namespace Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set by code, cleared when a transition uses it (or by a reset).</summary>
    Trigger,

    /// <summary>True or false until set again.</summary>
    Bool,
}
