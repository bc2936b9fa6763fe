using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Resumes every running routine once per frame, in the order they were started. The records of ended
/// routines are kept and handed out again, so that starting a routine in steady play allocates no record.
/// </summary>
internal sealed class RoutineRunner
{
    private Routine[] _running = new Routine[32];
    private int _count;
    private readonly Stack<Routine> _spare = new();
    private readonly FrameTime _time;

    public RoutineRunner(FrameTime time) => _time = time;

    public int Count => _count;

    /// <summary>A record for a new run of <paramref name="body"/> by <paramref name="owner"/>, started in this frame.</summary>
    public Routine Rent(Component owner, IEnumerator body)
    {
        var routine = _spare.Count > 0 ? _spare.Pop() : new Routine();
        routine.Begin(owner, body, _time.FrameCount);
        return routine;
    }

    /// <summary>Makes records and room for <paramref name="count"/> routines running at once.</summary>
    public void Reserve(int count)
    {
        if (_running.Length < count) Array.Resize(ref _running, count);
        for (var i = _count + _spare.Count; i < count; i++) _spare.Push(new Routine());
    }

    public void Start(Routine routine)
    {
        // The first step runs at once, as the caller expects.
        if (!routine.Step(_time))
        {
            Release(routine);
            return;
        }

        if (_count == _running.Length) Array.Resize(ref _running, _running.Length * 2);
        _running[_count++] = routine;
    }

    public void StepAll()
    {
        // A routine started during this frame (by an update, say, or during this pass) already took its
        // step for it at its start, and resumes from the next frame on.
        var frame = _time.FrameCount;
        var now = _time.Time;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var routine = _running[read];
            bool alive;
            if (routine.StartFrame == frame) alive = !routine.IsDone;
            else if (now < routine.ScaledResumeAt) alive = !routine.IsDone;
            else alive = routine.Step(_time);

            if (alive)
            {
                if (write != read) _running[write] = routine;
                write++;
            }
            else
            {
                Release(routine);
            }
        }

        Array.Clear(_running, write, _count - write);
        _count = write;
    }

    private void Release(Routine routine)
    {
        routine.Owner.ForgetRoutine(routine);
        routine.Recycle();
        _spare.Push(routine);
    }
}
