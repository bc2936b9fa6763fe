/*
 * Checks on which frames a component's routines run and what ends them. The tests start iterators
 * on a component of a started scene, step the scene by 0.1 s at a time, and compare a log or
 * counter with the expected frames. StartRoutine runs an iterator up to its first yield before it
 * returns, so a counter already stands at 1 before the first step. Many of the expected totals are
 * therefore one higher than the number of steps.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static (Scene scene, Host host) Build()
    {
        var scene = new Scene();
        var host = scene.CreateObject("host").AddComponent<Host>();
        // Started but not stepped, the scene is still at frame 0, which is the frame that the
        // first part of a routine logs.
        scene.Start();
        return (scene, host);
    }

    /// <summary>
    /// Goes through three waits in turn: null for one frame, a timed wait, and a bare IEnumerator
    /// that must finish before this iterator goes on. The frame number in each entry makes the log
    /// prove timing as well as order.
    /// </summary>
    private static IEnumerator Record(List<string> log, Scene scene)
    {
        log.Add($"start@{scene.Time.FrameCount}");
        yield return null;
        log.Add($"frame@{scene.Time.FrameCount}");
        yield return new WaitForSeconds(0.25f);
        log.Add($"time@{scene.Time.FrameCount}");
        yield return Nested(log, scene);
        log.Add($"after-nested@{scene.Time.FrameCount}");
    }

    /// <summary>
    /// Starts in frame 4, the same frame in which the timed wait ends. Its null yield costs one
    /// frame, and the outer iterator then goes on in frame 5 without losing another.
    /// </summary>
    private static IEnumerator Nested(List<string> log, Scene scene)
    {
        log.Add($"nested@{scene.Time.FrameCount}");
        yield return null;
        log.Add($"nested-end@{scene.Time.FrameCount}");
    }

    [Fact]
    public void RoutineRunsAtOnceThenResumesPerFrameWithTimedAndNestedWaits()
    {
        var (scene, host) = Build();
        var log = new List<string>();
        var handle = host.StartRoutine(Record(log, scene));
        Assert.Equal(new[] { "start@0" }, log);

        // The routine needs five steps; the spare ones would expose an entry logged twice.
        for (var i = 0; i < 10; i++) scene.Step(0.1f);

        // 0.25 s at 0.1 s a frame has passed at frame 4 (started waiting at frame 1).
        Assert.Equal(new[] { "start@0", "frame@1", "time@4", "nested@4", "nested-end@5", "after-nested@5" }, log);
        Assert.False(handle.IsRunning);
    }

    private sealed class StartsInUpdate : Component
    {
        public List<long> StepFrames { get; } = new();

        protected override void Update()
        {
            // The equality test starts the routine on one frame only; later updates must not add a
            // second one writing to the same list.
            if (Time.FrameCount == 2) StartRoutine(Steps());
        }

        private IEnumerator Steps()
        {
            while (true)
            {
                StepFrames.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The first part runs inside Update on frame 2. If the scene also advanced the new routine
    /// later in that frame, 2 would appear twice.
    /// </summary>
    [Fact]
    public void RoutineStartedDuringAnUpdateResumesFromTheNextFrame()
    {
        var scene = new Scene();
        var starter = scene.CreateObject("starter").AddComponent<StartsInUpdate>();
        scene.Start();
        for (var i = 0; i < 4; i++) scene.Step(0.1f);
        Assert.Equal(new long[] { 2, 3, 4 }, starter.StepFrames);
    }

    [Fact]
    public void WaitUntilAndWaitingOnAnotherRoutine()
    {
        var (scene, host) = Build();
        var open = false;
        var log = new List<string>();
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            log.Add($"gate@{scene.Time.FrameCount}");
        }

        IEnumerator Follower(RoutineHandle gate)
        {
            yield return gate;
            log.Add($"follower@{scene.Time.FrameCount}");
        }

        var gate = host.StartRoutine(Gate());
        // Follower waits on the handle of a routine that is itself still waiting, so it can only
        // go on once Gate has ended.
        host.StartRoutine(Follower(gate));
        scene.Step(0.1f);
        scene.Step(0.1f);
        // The lambda reads the captured variable at each check, so the change is noticed in the
        // third step. Both routines finish in that frame, the follower after the gate.
        open = true;
        scene.Step(0.1f);
        Assert.Equal(new[] { "gate@3", "follower@3" }, log);
    }

    [Fact]
    public void StopByHandleStopAllAndDeactivationStopRoutines()
    {
        var (scene, host) = Build();
        var ticks = new int[3];
        IEnumerator Tick(int slot)
        {
            while (true)
            {
                ticks[slot]++;
                yield return null;
            }
        }

        var first = host.StartRoutine(Tick(0));
        host.StartRoutine(Tick(1));
        scene.Step(0.1f);
        host.StopRoutine(first);
        scene.Step(0.1f);
        // Slot 0 ran at its start and in the first step, then was stopped: 2. Slot 1 also ran in
        // the second step: 3.
        Assert.Equal(new[] { 2, 3, 0 }, ticks);

        // Deactivation ends the routine rather than pausing it: after the object is active again,
        // slot 1 stays at 3 and the scene counts no running routine.
        host.SceneObject.SetActive(false);
        scene.Step(0.1f);
        host.SceneObject.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal(3, ticks[1]);
        Assert.Equal(0, scene.RunningRoutineCount);

        host.StartRoutine(Tick(2));
        host.StopAllRoutines();
        scene.Step(0.1f);
        // The single tick comes from StartRoutine itself; the stop came before any step.
        Assert.Equal(1, ticks[2]);
    }

    [Fact]
    public void DisablingTheComponentAloneKeepsItsRoutines()
    {
        var (scene, host) = Build();
        var ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        host.StartRoutine(Tick());
        // Only the object's active state ends routines, so with the component disabled the count
        // still goes from 1 at the start to 2 after the step.
        host.Enabled = false;
        scene.Step(0.1f);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void ThrowingRoutineIsLoggedAndEndsAlone()
    {
        using var capture = Log.Capture(out var log);
        var (scene, host) = Build();
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken routine");
        }

        var survivor = 0;
        IEnumerator Survivor()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }

        host.StartRoutine(Faulty());
        // Started after the faulty routine, so an exception that cut short the scene's pass over
        // its routines would show as a count below 3 (one run at the start, two in steps).
        host.StartRoutine(Survivor());
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(3, survivor);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("broken routine"));
    }

    [Fact]
    public void StartingOnInactiveObjectIsRefusedWithWarning()
    {
        using var capture = Log.Capture(out var log);
        var (scene, host) = Build();
        host.SceneObject.SetActive(false);
        // A refused start still returns a handle that can be queried, not null and not an
        // exception.
        var handle = host.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
        Assert.False(handle.IsRunning);
        Assert.Single(log.Messages(LogLevel.Warning));
    }
}
