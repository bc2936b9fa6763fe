using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// Plays the tweens of one scene: a late frame system that advances every running tween once per
/// frame, on scaled time or, for tweens that ask for it, unscaled time. A tween made during a frame
/// takes its start value in that frame and begins to move in the next; a tween made between frames
/// moves by the whole of the next frame. Tweens linked to a destroyed component or object are killed.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private static readonly ConditionalWeakTable<Scene, TweenRunner> ByScene = new();
    private static readonly AsyncLocal<TweenRunner?> Scoped = new();
    private static TweenRunner? _default;

    private readonly List<Tween> _tweens = new(256);
    private readonly Tween _gone = DeadStandIn();
    private readonly FrameTime _time;

    private TweenRunner(Scene scene)
    {
        Scene = scene;
        _time = scene.Time;
    }

    /// <summary>The scene whose frames play these tweens.</summary>
    internal Scene Scene { get; }

    /// <summary>The runner that untargeted tweens and sequences join: the one in use in this call context, else the installed one.</summary>
    public static TweenRunner Current => Scoped.Value ?? _default ??
        throw new InvalidOperationException("No tween runner is installed: call TweenRunner.Install(scene) when the scene is built.");

    /// <summary>Tweens alive in this runner, sequences counted once with their parts.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (!tween.Killed && tween.Parent == null) count++;
            }

            return count;
        }
    }

    /// <summary>The runner of <paramref name="scene"/>, made and added to its late frame systems on first use.</summary>
    public static TweenRunner Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        lock (ByScene)
        {
            if (ByScene.TryGetValue(scene, out var runner)) return runner;
            runner = new TweenRunner(scene);
            ByScene.Add(scene, runner);
            scene.AddSystem(runner, FramePhase.Late);
            return runner;
        }
    }

    /// <summary>Makes the runner of <paramref name="scene"/> the process's current one: the host calls this for the game's scene.</summary>
    public static TweenRunner Install(Scene scene)
    {
        var runner = Of(scene);
        _default = runner;
        return runner;
    }

    /// <summary>Uses the runner of <paramref name="scene"/> as the current one in this call context until the scope is disposed.</summary>
    public static IDisposable Use(Scene scene)
    {
        var previous = Scoped.Value;
        Scoped.Value = Of(scene);
        return new Restore(previous);
    }

    public void Tick(FrameTime time)
    {
        var frame = time.FrameCount;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var anyGone = false;
        var i = 0;
        // One handler guards the whole pass: a tween that throws is logged and killed, and the pass goes on after it.
        while (i < _tweens.Count)
        {
            try
            {
                // Tweens made during the pass are appended: the span seen so far stays valid, and the outer loop takes it again for them.
                for (var tweens = CollectionsMarshal.AsSpan(_tweens); i < tweens.Length; i++)
                {
                    var tween = tweens[i];
                    if (tween.Killed || tween.Parent != null)
                    {
                        anyGone = true;
                        continue;
                    }

                    if (tween.IsLinkDestroyed)
                    {
                        tween.Kill();
                        anyGone = true;
                        continue;
                    }

                    if (tween.Paused) continue;
                    var delta = tween.CreatedFrame == frame ? 0d : tween.Unscaled ? unscaled : scaled;
                    tween.Advance(delta);
                    anyGone |= tween.Killed;
                }
            }
            catch (Exception e)
            {
                // A getter or setter that throws would throw every frame: the tween dies instead.
                Log.Exception(e, "Exception while playing a tween; it is killed");
                _tweens[i].Kill();
                anyGone = true;
                i++;
            }
        }

        if (anyGone) Compact();
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, completing them first when asked. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Killed || tween.Parent != null || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            count++;
        }

        return count;
    }

    /// <summary>Kills every tween of this runner, completing them first when asked. Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Killed || tween.Parent != null) continue;
            tween.Kill(complete);
            count++;
        }

        return count;
    }

    /// <summary>True when some live tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (!tween.Killed && tween.Parent == null && ReferenceEquals(tween.Target, target)) return true;
        }

        return false;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = _time.FrameCount;
        tween.Runner = this;
        // A replayed tween may still be listed, dead, until the next compaction: it is not listed twice.
        if (!tween.InRunner) _tweens.Add(tween);
        tween.InRunner = true;
        return tween;
    }

    /// <summary>Adds a restarted tween at the end, where a new one would go; a slot it still holds is left to a dead stand-in.</summary>
    internal T AddAgain<T>(T tween) where T : Tween
    {
        if (tween.InRunner)
        {
            var slot = _tweens.IndexOf(tween);
            if (slot >= 0) _tweens[slot] = _gone;
            tween.InRunner = false;
        }

        return Add(tween);
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.Killed || tween.Parent != null)
            {
                tween.InRunner = false;
                continue;
            }

            _tweens[write++] = tween;
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static Tween DeadStandIn()
    {
        var gone = new Sequence();
        gone.Kill();
        return gone;
    }

    private sealed class Restore : IDisposable
    {
        private readonly TweenRunner? _previous;
        private bool _done;

        public Restore(TweenRunner? previous) => _previous = previous;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            Scoped.Value = _previous;
        }
    }
}
