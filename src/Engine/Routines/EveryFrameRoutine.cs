namespace Engine.Routines;

/// <summary>A reusable routine body that runs one action every frame, from its start until it is stopped.</summary>
public sealed class EveryFrameRoutine : ReusableRoutine
{
    private readonly Action _action;

    public EveryFrameRoutine(Action action) => _action = action ?? throw new ArgumentNullException(nameof(action));

    public override bool MoveNext()
    {
        _action();
        return Yield(null, 1);
    }
}
