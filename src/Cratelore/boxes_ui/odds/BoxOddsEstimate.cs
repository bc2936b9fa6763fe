namespace Cratelore.Boxes.UI;

/// <summary>
/// The odds of one box for one state of the player's record, simulated on a worker thread; the main thread
/// reads its progress and, once it is done, its tally.
/// </summary>
public sealed class BoxOddsEstimate
{
    /// <summary>Two-sided 95% confidence.</summary>
    public const double ConfidenceZ = 1.96;

    private readonly Task<BoxOddsTally> _run;
    private long _done;

    internal BoxOddsEstimate(BoxConfig box, byte[] record, int openings, Func<Action<long>, BoxOddsTally> simulate)
    {
        Box = box;
        Record = record;
        Openings = openings;
        _run = Task.Run(() => simulate(done => Interlocked.Exchange(ref _done, done)));
    }

    public BoxConfig Box { get; }

    public int Openings { get; }

    /// <summary>The record as the save file would hold it when the simulation started.</summary>
    internal byte[] Record { get; }

    public long Done => Interlocked.Read(ref _done);

    public bool IsDone => _run.IsCompleted;

    /// <summary>The tally once done; null while running and after a failed run.</summary>
    public BoxOddsTally? Tally => _run.IsCompletedSuccessfully ? _run.Result : null;

    public bool Failed => _run.IsFaulted || _run.IsCanceled;

    /// <summary>The largest margin of any chance shown (the one near 50%), in percentage points.</summary>
    public double MarginPoints => Margin(Openings) * 100;

    public static double Margin(long openings) => openings > 0 ? ConfidenceZ * Math.Sqrt(0.25 / openings) : 1;

    /// <summary>Waits for the worker; for tests and tools, never for a frame.</summary>
    public BoxOddsTally? Wait()
    {
        ((IAsyncResult)_run).AsyncWaitHandle.WaitOne();
        return Tally;
    }
}
