namespace Engine.Routines;

/// <summary>Resumes a routine in the first frame in which the condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
