using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>
/// One running routine: a stack of enumerators (nested routines) and what the top one waits for. The scene's
/// runner keeps the records of ended routines and hands them out again; each new run has a new generation,
/// so the handles of earlier runs no longer reach it.
/// </summary>
internal sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(4);
    private WaitKind _wait;
    private double _resumeAt;
    private Func<bool>? _condition;
    private RoutineHandle _awaited;

    public Component Owner { get; private set; } = null!;

    /// <summary>The frame in which the routine was started; it already took its step for that frame.</summary>
    public long StartFrame { get; private set; }

    /// <summary>Counts the runs this record has played; a handle belongs to one of them.</summary>
    public int Generation { get; private set; }

    public RoutineHandle Handle => new(this);

    public bool IsDone { get; private set; } = true;

    /// <summary>While waiting on scaled time: the time to resume at; otherwise negative infinity.</summary>
    public double ScaledResumeAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Takes the record for a new run of <paramref name="body"/>.</summary>
    public void Begin(Component owner, IEnumerator body, long frame)
    {
        Owner = owner;
        StartFrame = frame;
        IsDone = false;
        _wait = WaitKind.None;
        ScaledResumeAt = double.NegativeInfinity;
        Push(body);
    }

    /// <summary>Ends the run where it stands. Its enumerators are let go when the runner takes the record back, never during one of their steps.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _condition = null;
        _awaited = default;
    }

    /// <summary>Lets go of what the ended run held, so that the record can be handed out again.</summary>
    public void Recycle()
    {
        Stop();
        while (_stack.Count > 0) Pop();
        Owner = null!;
        Generation++;
    }

    /// <summary>Resumes the routine if what it waits for has come; returns false once it has ended.</summary>
    public bool Step(FrameTime time)
    {
        if (IsDone) return false;
        if (!IsReady(time)) return true;
        _wait = WaitKind.None;
        ScaledResumeAt = double.NegativeInfinity;

        // A nested routine that ends hands control back to its parent in the same frame.
        while (_stack.Count > 0 && !IsDone)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in routine {top.GetType().Name} of {Owner}");
                Stop();
                return false;
            }

            if (IsDone) return false;
            if (!moved)
            {
                Pop();
                continue;
            }

            if (Accept(top.Current, time)) return true;
        }

        if (_stack.Count == 0) IsDone = true;
        return !IsDone;
    }

    private void Push(IEnumerator body)
    {
        if (body is ReusableRoutine reusable) reusable.Players++;
        _stack.Add(body);
    }

    private void Pop()
    {
        var last = _stack.Count - 1;
        if (_stack[last] is ReusableRoutine reusable) reusable.Players--;
        _stack.RemoveAt(last);
    }

    /// <summary>Takes what a routine yielded; returns true when the routine must now wait.</summary>
    private bool Accept(object? yielded, FrameTime time)
    {
        switch (yielded)
        {
            case null:
                _wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds seconds:
                _wait = WaitKind.ScaledTime;
                _resumeAt = time.Time + seconds.Seconds;
                ScaledResumeAt = _resumeAt - 1e-9;
                return true;
            case WaitForSecondsRealtime realtime:
                _wait = WaitKind.UnscaledTime;
                _resumeAt = time.UnscaledTime + realtime.Seconds;
                return true;
            case WaitUntil until:
                if (SafeCondition(until.Condition)) return false;
                _wait = WaitKind.Until;
                _condition = until.Condition;
                return true;
            case WaitWhile whileCondition:
                if (!SafeCondition(whileCondition.Condition)) return false;
                _wait = WaitKind.While;
                _condition = whileCondition.Condition;
                return true;
            case IEnumerator nested:
                Push(nested);
                return false;
            case RoutineHandle handle:
                if (!handle.IsRunning) return false;
                _wait = WaitKind.Routine;
                _awaited = handle;
                return true;
            default:
                _wait = WaitKind.NextFrame;
                return true;
        }
    }

    private bool IsReady(FrameTime time) => _wait switch
    {
        WaitKind.None or WaitKind.NextFrame => true,
        WaitKind.ScaledTime => time.Time >= _resumeAt - 1e-9,
        WaitKind.UnscaledTime => time.UnscaledTime >= _resumeAt - 1e-9,
        WaitKind.Until => SafeCondition(_condition!),
        WaitKind.While => !SafeCondition(_condition!),
        WaitKind.Routine => !_awaited.IsRunning,
        _ => true,
    };

    private bool SafeCondition(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Exception in a wait condition of {Owner}");
            Stop();
            return true;
        }
    }

    private enum WaitKind
    {
        None,
        NextFrame,
        ScaledTime,
        UnscaledTime,
        Until,
        While,
        Routine,
    }
}
