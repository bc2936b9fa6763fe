using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// Plays tweens on one timeline: appended one after another, inserted at a time, or joined to the
/// last one added. A sequence lasts as long as its longest part (for ever when a part loops for ever).
/// Parts are added before the sequence starts playing; each part starts from the value it finds at its
/// start time. Completing a sequence brings every part to its end, with their callbacks, in the order
/// they were added; killing it kills every part.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _parts = new();
    private double _intervalEnd;
    private double _lastAddedAt;
    private double _cachedDuration;
    private bool _locked;
    private long _lastLoop = -1;
    private double _lastLocal;

    internal Sequence()
    {
    }

    public override float Duration => (float)OneLoopDuration;

    public int PartCount => _parts.Count;

    private double OneLoopDuration => _locked ? _cachedDuration : ComputeDuration();

    /// <summary>Makes room for <paramref name="parts"/> parts, for a sequence filled anew at every play.</summary>
    public Sequence Reserve(int parts)
    {
        _parts.EnsureCapacity(parts);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Add(tween, OneLoopDuration);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween) => Add(tween, Math.Max(0, atTime));

    /// <summary>Adds <paramref name="tween"/> at the time of the part added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, _lastAddedAt);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the current end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        _intervalEnd = OneLoopDuration + Math.Max(0, seconds);
        return this;
    }

    /// <summary>
    /// Empties a sequence that is not playing (killed, completed or not started yet) so that it can be filled
    /// anew and restarted with <see cref="Tweening.Restart{T}(T)"/>: its parts leave it, killed. A window whose
    /// parts change from one opening to the next keeps one sequence this way.
    /// </summary>
    public Sequence Clear()
    {
        if (Started && !Killed)
        {
            Log.Warning("A sequence that is playing cannot be cleared; kill or complete it first.");
            return this;
        }

        foreach (var part in _parts)
        {
            part.Kill();
            part.Parent = null;
            part.StartInParent = 0;
        }

        _parts.Clear();
        _intervalEnd = 0;
        _lastAddedAt = 0;
        _cachedDuration = 0;
        _locked = false;
        _lastLoop = -1;
        _lastLocal = 0;
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        _lastLoop = -1;
        _lastLocal = 0;
        foreach (var part in _parts) part.Rewind();
    }

    private Sequence Add(Tween tween, double atTime)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return this;
        if (!CanNest(tween)) return this;
        tween.Parent = this;
        tween.StartInParent = double.IsInfinity(atTime) ? double.MaxValue : atTime;
        _parts.Add(tween);
        _lastAddedAt = tween.StartInParent;
        return this;
    }

    private bool CanChange()
    {
        if (!_locked && !Killed) return true;
        Log.Warning("Tweens cannot be added to a sequence that has started playing or was killed.");
        return false;
    }

    private bool CanNest(Tween tween)
    {
        string? problem = null;
        if (tween.Killed) problem = "it was killed";
        else if (tween.Parent != null) problem = "it belongs to a sequence already";
        else if (tween.Started) problem = "it has started playing";
        else
        {
            for (var s = this; s != null; s = s.Parent)
            {
                if (s == tween) problem = "it would contain itself";
            }
        }

        if (problem == null) return true;
        Log.Warning($"A tween cannot be added to a sequence: {problem}.");
        return false;
    }

    private double ComputeDuration()
    {
        var end = _intervalEnd;
        foreach (var part in _parts) end = Math.Max(end, part.StartInParent + part.FullDuration);
        return end;
    }

    private void Lock()
    {
        if (_locked) return;
        foreach (var part in _parts)
        {
            if (part is Sequence nested) nested.Lock();
        }

        _cachedDuration = ComputeDuration();
        _locked = true;
    }

    protected override void Startup() => Lock();

    protected override void ApplyLoop(long loop, double local)
    {
        if (_lastLoop >= 0 && loop != _lastLoop)
        {
            // Finish the loop that was playing, then rewind for a restart; a yoyo turns around at the end.
            var wasBackward = LoopKind == LoopType.Yoyo && (_lastLoop & 1) == 1;
            MoveParts(wasBackward ? 0 : _cachedDuration);
            if (LoopKind == LoopType.Restart) MoveParts(0);
        }

        _lastLoop = loop;
        MoveParts(Eased(local));
    }

    /// <summary>A sequence's own ease bends its timeline; parts keep their own eases.</summary>
    private double Eased(double local)
    {
        if ((EaseKind == Ease.Linear && EaseCurve == null) || _cachedDuration <= 0 || double.IsInfinity(_cachedDuration)) return local;
        return Math.Clamp(EaseAt((float)(local / _cachedDuration)) * _cachedDuration, 0, _cachedDuration);
    }

    protected override void FinishEndlessly()
    {
        for (var i = 0; i < _parts.Count && !Killed; i++)
        {
            var part = _parts[i];
            if (part.Killed || part.Completed) continue;
            if (part.IsLinkDestroyed)
            {
                part.Kill();
                continue;
            }

            part.GotoEnd();
        }
    }

    protected override void OnKilled()
    {
        foreach (var part in _parts) part.Kill();
    }

    private void MoveParts(double local)
    {
        var forward = local >= _lastLocal;
        _lastLocal = local;
        var count = _parts.Count;
        for (var n = 0; n < count && !Killed; n++)
        {
            var part = _parts[forward ? n : count - 1 - n];
            if (part.Killed) continue;
            if (part.IsLinkDestroyed)
            {
                part.Kill();
                continue;
            }

            var time = local - part.StartInParent;
            if (time < 0)
            {
                if (!part.Started || part.Position <= 0) continue;
                time = 0;
            }
            else if (part.Completed && time >= part.FullDuration)
            {
                continue;
            }

            part.Goto(time);
        }
    }
}
