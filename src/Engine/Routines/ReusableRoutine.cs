using System.Collections;

namespace Engine.Routines;

/// <summary>
/// The body of a routine that is started again and again. An iterator method makes a new enumerator at
/// every call; this one is made once, written as a small state machine over <see cref="Step"/>, and
/// started again from its first step after <see cref="Reset"/>, so that starting it allocates nothing.
/// One body plays in one routine at a time (<see cref="IsPlaying"/>); a component that may run the same
/// routine several times at once takes its bodies from a <see cref="ReusableRoutines{T}"/>.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>How many routines have this body on their stack: the body is playing while it is above 0.</summary>
    internal int Players;

    public object? Current { get; private set; }

    /// <summary>True from its start until its routine ends it or is stopped and let go by the scene.</summary>
    public bool IsPlaying => Players > 0;

    /// <summary>Which part of the body the next <see cref="MoveNext"/> runs: 0 at the start.</summary>
    protected int Step { get; private set; }

    /// <summary>Runs the body up to its next wait; false once it has ended.</summary>
    public abstract bool MoveNext();

    /// <summary>Rewinds the body to its first step.</summary>
    public void Reset()
    {
        Step = 0;
        Current = null;
        OnReset();
    }

    /// <summary>Forgets what an earlier run kept, as a fresh body would start.</summary>
    protected virtual void OnReset() { }

    /// <summary>Waits for <paramref name="wait"/> (null: the next frame), then goes on with step <paramref name="next"/>.</summary>
    protected bool Yield(object? wait, int next)
    {
        Current = wait;
        Step = next;
        return true;
    }

    /// <summary>Ends the body.</summary>
    protected bool End()
    {
        Current = null;
        return false;
    }
}
