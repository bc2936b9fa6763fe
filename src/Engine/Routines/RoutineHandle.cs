namespace Engine.Routines;

/// <summary>
/// A started routine. Yield it from another routine to wait for its end (yielding boxes the handle; a routine
/// started again and again waits without allocating on a <see cref="WaitUntil"/> its owner keeps).
/// A routine's record is reused once the routine has ended; a handle kept past that end stays not running.
/// </summary>
public readonly struct RoutineHandle
{
    /// <summary>A handle of no routine, never running.</summary>
    internal static readonly RoutineHandle Finished = default;

    private readonly Routine? _routine;
    private readonly int _generation;

    internal RoutineHandle(Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    /// <summary>The routine while the record still plays the run this handle was given for; null once it is reused.</summary>
    internal Routine? Routine => _routine != null && _routine.Generation == _generation ? _routine : null;

    public bool IsRunning => Routine is { IsDone: false };
}
