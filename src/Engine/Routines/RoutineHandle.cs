namespace Engine.Routines;

/// <summary>A started routine. Yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal static readonly RoutineHandle Finished = new(null);

    internal RoutineHandle(Routine? routine) => Routine = routine;

    internal Routine? Routine { get; }

    public bool IsRunning => Routine is { IsDone: false };
}
