using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>One running routine: a stack of enumerators (nested routines) and what the top one waits for.</summary>
internal sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(4);
    private WaitKind _wait;
    private double _resumeAt;
    private Func<bool>? _condition;
    private RoutineHandle? _awaited;

    public Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
        Handle = new RoutineHandle(this);
    }

    public Component Owner { get; }

    /// <summary>The frame in which the routine was started; it already took its step for that frame.</summary>
    public long StartFrame { get; init; }

    public RoutineHandle Handle { get; }

    public bool IsDone { get; private set; }

    /// <summary>While waiting on scaled time: the time to resume at; otherwise negative infinity.</summary>
    public double ScaledResumeAt { get; private set; } = double.NegativeInfinity;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _condition = null;
        _awaited = null;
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
                _stack.RemoveAt(_stack.Count - 1);
                continue;
            }

            if (Accept(top.Current, time)) return true;
        }

        if (_stack.Count == 0) IsDone = true;
        return !IsDone;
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
                _stack.Add(nested);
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
        WaitKind.Routine => !_awaited!.IsRunning,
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
