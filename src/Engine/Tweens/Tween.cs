using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// A change over time, played by a <see cref="TweenRunner"/> once per frame or by the
/// <see cref="Sequence"/> it belongs to. A tween plays from the frame it is made: it waits its
/// delay, takes its start value when it really starts (so a tween appended to a sequence starts
/// from where the previous one left the value), plays its loops, then completes and dies.
/// Completing raises the completion callback, then the kill callback; killing raises only the kill
/// callback. Each is raised at most once.
/// </summary>
public abstract class Tween
{
    internal const double EndTolerance = 1e-6;

    private Action? _onComplete;
    private Action? _onKill;
    private Action? _onUpdate;
    private Component? _linkComponent;
    private SceneObject? _linkObject;

    internal double Position;
    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind = Ease.Linear;
    internal AnimationCurve? EaseCurve;
    internal bool Started;
    internal bool Completed;
    internal bool Killed;
    internal bool Paused;
    internal bool Unscaled;
    internal Sequence? Parent;
    internal double StartInParent;
    internal long CreatedFrame;
    internal TweenRunner? Runner;
    internal bool InRunner;

    /// <summary>What the tween changes, for <see cref="TweenRunner.Kill(object, bool)"/>; set by the target overloads of <see cref="Tweening"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    public float Delay => DelaySeconds;

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => LoopKind;

    /// <summary>Delay plus every loop; infinite when the tween loops for ever.</summary>
    public double FullDuration
    {
        get
        {
            var duration = (double)Duration;
            if (double.IsInfinity(duration) || (LoopCount < 0 && duration > 0)) return double.PositiveInfinity;
            return DelaySeconds + duration * Math.Max(LoopCount, 1);
        }
    }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => (float)Position;

    /// <summary>False once the tween has been killed or has completed.</summary>
    public bool IsActive => !Killed;

    public bool IsComplete => Completed;

    /// <summary>True while the tween is alive, not paused and not at its end (also while it waits its delay).</summary>
    public bool IsPlaying => !Killed && !Paused && !Completed;

    /// <summary>True when the tween belongs to a sequence, which then plays it.</summary>
    public bool IsNested => Parent != null;

    /// <summary>Stops the tween where it stands and raises its kill callback (a sequence kills its parts first).</summary>
    public void Kill()
    {
        if (Killed) return;
        Killed = true;
        OnKilled();
        Raise(_onKill, "the kill callback");
    }

    /// <summary>
    /// Jumps to the end, with the update and completion callbacks, then kills the tween. A tween that
    /// loops for ever ends at the end of a forward loop. A tween inside a sequence is completed by its sequence.
    /// </summary>
    public void Complete()
    {
        if (Killed) return;
        if (Parent != null)
        {
            Log.Warning("A tween inside a sequence cannot be completed on its own; complete the sequence.");
            return;
        }

        GotoEnd();
        Kill();
    }

    /// <summary>Kills the tween, first completing it when <paramref name="complete"/> is true.</summary>
    public void Kill(bool complete)
    {
        if (complete && Parent == null) Complete();
        else Kill();
    }

    public void Pause() => Paused = true;

    public void Play() => Paused = false;

    /// <summary>Makes a dead tween new again: from the start, not started, with no delay; its ease, loops, link and callbacks stay.</summary>
    internal void Rearm()
    {
        Position = 0;
        DelaySeconds = 0;
        Started = false;
        Completed = false;
        Killed = false;
        Paused = false;
    }

    /// <summary>Rewinds a dead tween for a restart: from the start, not started; its delay, ease, loops, link and callbacks stay.</summary>
    internal virtual void Rewind()
    {
        Position = 0;
        Started = false;
        Completed = false;
        Killed = false;
        Paused = false;
    }

    internal void AddOnComplete(Action callback) => _onComplete += callback;

    internal void AddOnKill(Action callback) => _onKill += callback;

    internal void AddOnUpdate(Action callback) => _onUpdate += callback;

    internal void Link(Component? component, SceneObject? sceneObject)
    {
        _linkComponent = component;
        _linkObject = sceneObject;
    }

    internal bool IsLinkDestroyed =>
        (_linkComponent != null && _linkComponent.IsDestroyed) || (_linkObject != null && _linkObject.IsDestroyed);

    internal bool HasUpdateCallback => _onUpdate != null;

    /// <summary>Plays on by <paramref name="seconds"/>; a tween that reaches its end dies.</summary>
    internal virtual void Advance(double seconds)
    {
        Goto(Position + seconds);
        if (Completed) Kill();
    }

    /// <summary>Puts the tween at <paramref name="time"/> seconds of its own timeline (the delay included).</summary>
    internal void Goto(double time)
    {
        if (Killed) return;
        if (time < 0) time = 0;
        var previous = Position;
        Position = time;
        if (time < DelaySeconds)
        {
            if (Started && previous >= DelaySeconds)
            {
                // Played backwards into its delay by a parent: back to the start value.
                Completed = false;
                ApplyLoop(0, 0);
            }

            return;
        }

        if (!Started)
        {
            Started = true;
            Startup();
            if (Killed) return;
        }

        var played = time - DelaySeconds;
        var duration = (double)Duration;
        var reachedEnd = false;
        long loop;
        double local;
        if (duration <= 0 || (LoopCount >= 0 && played >= duration * Math.Max(LoopCount, 1) - EndTolerance))
        {
            reachedEnd = true;
            loop = Math.Max(LoopCount, 1) - 1;
            local = Math.Max(duration, 0);
        }
        else if (double.IsInfinity(duration))
        {
            loop = 0;
            local = played;
        }
        else
        {
            var whole = Math.Floor(played / duration);
            loop = whole >= long.MaxValue ? long.MaxValue - 1 : (long)whole;
            local = Math.Clamp(played - whole * duration, 0, duration);
            if (loop > 0 && local <= EndTolerance)
            {
                // Exactly on a loop boundary: show the end of the loop just played.
                loop--;
                local = duration;
            }
        }

        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1 && !double.IsInfinity(duration)) local = duration - local;
        ApplyLoop(loop, local);
        if (Killed) return;
        if (_onUpdate != null)
        {
            Raise(_onUpdate, "the update callback");
            if (Killed) return;
        }

        if (reachedEnd)
        {
            if (!Completed)
            {
                Completed = true;
                Raise(_onComplete, "the completion callback");
            }
        }
        else
        {
            Completed = false;
        }
    }

    /// <summary>Goes to the end, as <see cref="Complete"/> does, without killing.</summary>
    internal void GotoEnd()
    {
        if (Killed) return;
        if (!double.IsInfinity(FullDuration))
        {
            Goto(FullDuration);
            return;
        }

        if (!Started)
        {
            Started = true;
            Startup();
            if (Killed) return;
        }

        FinishEndlessly();
        if (Killed) return;
        Raise(_onUpdate, "the update callback");
        if (Killed || Completed) return;
        Completed = true;
        Raise(_onComplete, "the completion callback");
    }

    /// <summary>Takes the start value: called once, when the tween first plays past its delay.</summary>
    protected abstract void Startup();

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="local"/> seconds into it (already mirrored for backward loops).</summary>
    protected abstract void ApplyLoop(long loop, double local);

    /// <summary>Brings a tween that would never end to the end of a forward loop.</summary>
    protected abstract void FinishEndlessly();

    protected virtual void OnKilled() { }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected float EaseAt(float progress)
    {
        if (EaseCurve == null) return EaseFunctions.Evaluate(EaseKind, progress);
        var start = EaseCurve.StartTime;
        return EaseCurve.Evaluate(start + (EaseCurve.EndTime - start) * Math.Clamp(progress, 0f, 1f));
    }

    private static void Raise(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Exception in {what} of a tween");
        }
    }
}
