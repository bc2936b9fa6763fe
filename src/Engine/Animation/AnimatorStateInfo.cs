namespace Engine.Animation;

/// <summary>Where an animator stands: its state and how far it has played (1 is the end of the clip; a looping clip goes on past 1).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
