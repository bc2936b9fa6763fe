using Engine.Core;

namespace Engine.Routines;

/// <summary>Resumes every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    private readonly FrameTime _time;

    public RoutineRunner(FrameTime time) => _time = time;

    public int Count => _running.Count;

    public void Start(Routine routine)
    {
        // The first step runs at once, as the caller expects.
        if (routine.Step(_time)) _running.Add(routine);
        else routine.Owner.ForgetRoutine(routine);
    }

    public void StepAll()
    {
        // Routines started during this pass wait for the next frame; they already ran their first step.
        var count = _running.Count;
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var routine = _running[read];
            var alive = read < count ? routine.Step(_time) : !routine.IsDone;
            if (alive)
            {
                _running[write++] = routine;
            }
            else
            {
                routine.Owner.ForgetRoutine(routine);
            }
        }

        _running.RemoveRange(write, _running.Count - write);
    }
}
