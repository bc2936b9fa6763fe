/*
 * Tests routines whose bodies are pooled and restarted instead of being created for each run.
 * Pulser takes a Ticker from its ReusableRoutines pool and starts it; the scene then advances it
 * on each step until it ends, after which the body can serve again. Ticks, BodiesMade and the
 * handles let tests see whether runs stay separate, when a body becomes free and whether steady
 * use allocates. Build must start the scene before the first Pulse.
 */
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests.Core;

public class RoutineReuseTests
{
    /// <summary>Counts ticks once per period, <c>Runs</c> times, the way a game routine written as a reusable body does.</summary>
    private sealed class Ticker : ReusableRoutine
    {
        private readonly Pulser _owner;
        private int _left;

        public Ticker(Pulser owner) => _owner = owner;

        public override bool MoveNext()
        {
            // Step is 0 only on entry to a fresh run, so _left is reset here; a reused body would
            // otherwise carry on with the spent count of its last run.
            if (Step == 0) _left = _owner.Runs;
            else _owner.Ticks++;
            // Continues at step 1 after the wait. With Runs = 2 it waits, ticks, waits, ticks and
            // ends; with Runs = 0 it ends on its first call without a tick. The wait object is
            // kept in the owner's field so that it need not be created each time.
            return _left-- > 0 ? Yield(WaitForSeconds.Reuse(ref _owner.Wait, _owner.Period), 1) : End();
        }
    }

    private sealed class Pulser : Component
    {
        public int Ticks;
        public int Runs = 2;
        public float Period = 0.2f;
        public WaitForSeconds? Wait;
        private ReusableRoutines<Ticker>? _tickers;

        public int BodiesMade;

        /// <summary>
        /// The factory runs only when no free body is left, so BodiesMade counts real creations.
        /// </summary>
        public ReusableRoutines<Ticker> Tickers => _tickers ??= new ReusableRoutines<Ticker>(() =>
        {
            BodiesMade++;
            return new Ticker(this);
        });

        /// <summary>
        /// The body runs up to its first wait inside this call, so with Runs = 0 the returned
        /// handle is already finished.
        /// </summary>
        public RoutineHandle Pulse() => StartRoutine(Tickers.Next());
    }

    private static (Scene scene, Pulser pulser) Build()
    {
        var scene = new Scene();
        var pulser = scene.CreateObject("pulser").AddComponent<Pulser>();
        scene.Start();
        return (scene, pulser);
    }

    [Fact]
    public void AReusedBodyPlaysEachRunFromItsStartAsAFreshIteratorWould()
    {
        var (scene, pulser) = Build();
        var frames = new List<(long, int)>();
        var bodies = new HashSet<Ticker>();
        for (var run = 0; run < 3; run++)
        {
            var handle = pulser.Pulse();
            var ticksBefore = pulser.Ticks;
            while (handle.IsRunning) scene.Step(0.1f);
            frames.Add((scene.Time.FrameCount, pulser.Ticks - ticksBefore));
        }

        // Two periods of 0.2 s at 0.1 s a frame: each run ticks twice and ends four frames after it starts.
        Assert.Equal(new[] { (4L, 2), (8L, 2), (12L, 2) }, frames);
        Assert.Equal(0, scene.RunningRoutineCount);
        // Next only offers a free body and does not reserve it, so without a start between the
        // calls the same one comes back.
        Assert.Same(pulser.Tickers.Next(), pulser.Tickers.Next());
    }

    [Fact]
    public void RunsAtOnceGetBodiesOfTheirOwnAndAStoppedBodyIsFreeOnceTheSceneLetsItGo()
    {
        var (scene, pulser) = Build();
        pulser.Runs = 1000;
        var first = pulser.Pulse();
        var second = pulser.Pulse();
        scene.Step(0.1f);
        scene.Step(0.1f);
        // Two steps of 0.1 s complete one 0.2 s period, so each of the two runs has ticked once.
        Assert.Equal(2, pulser.Ticks);
        Assert.Equal(2, scene.RunningRoutineCount);

        pulser.StopRoutine(first);
        // Stopped, the body may still be inside its step: it is handed out again only after the scene's next pass.
        pulser.Tickers.Next();
        Assert.Equal(3, pulser.BodiesMade);
        scene.Step(0.1f);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        // The third frame falls within the second run's period, and the stopped run adds nothing.
        Assert.Equal(2, pulser.Ticks);

        // The run still in progress is not shortened, because it read Runs when it began.
        pulser.Runs = 1;
        var again = pulser.Pulse();
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(3, pulser.BodiesMade);
        Assert.False(again.IsRunning);
        // The second run's tick at frame 4 and the new run's only tick at frame 5.
        Assert.Equal(4, pulser.Ticks);
    }

    [Fact]
    public void AHandleKeptPastItsRoutinesEndNeitherSeesNorStopsTheRunThatReusesTheRecord()
    {
        var (scene, pulser) = Build();
        pulser.Runs = 0;
        var ended = pulser.Pulse();
        Assert.False(ended.IsRunning);

        pulser.Runs = 1000;
        var running = pulser.Pulse();
        // The old handle must have no effect, even if the scene now uses the same record for the
        // new run.
        pulser.StopRoutine(ended);
        scene.Step(0.1f);
        scene.Step(0.1f);

        Assert.False(ended.IsRunning);
        Assert.True(running.IsRunning);
        Assert.Equal(1, scene.RunningRoutineCount);
        Assert.False(default(RoutineHandle).IsRunning);
    }

    [Fact]
    public void StartingReusableRoutinesInSteadyPlayAllocatesNothing()
    {
        var (scene, pulser) = Build();
        pulser.Runs = 1;
        // Warm up: the records, the bodies, the lists and the wait are made here.
        for (var i = 0; i < 3; i++)
        {
            pulser.Pulse();
            pulser.Pulse();
            scene.Step(0.1f);
        }

        // Lets the warm-up runs finish, so their 3 * 2 ticks are complete before measuring.
        for (var i = 0; i < 5; i++) scene.Step(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            pulser.Pulse();
            // Also covers stopping: five extra runs are started and stopped at once, before they
            // can tick, so they do not appear in the final count of 20.
            if (i % 4 == 0) pulser.StopRoutine(pulser.Pulse());
            for (var frame = 0; frame < 3; frame++) scene.Step(0.1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, pulser.Ticks - 3 * 2);
    }
}
