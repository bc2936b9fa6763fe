using Cratelore.Analytics;

namespace Cratelore.Tests.Welcome;

/// <summary>Analytics whose dependency check completes only when the test says so, on a worker thread.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    private readonly TaskCompletionSource _check = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _enabled;

    public int Checks { get; private set; }

    public bool IsCollectionEnabled => _enabled;

    public Task CheckAndFixDependenciesAsync()
    {
        Checks++;
        return _check.Task;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => _enabled = enabled;

    public void FailCheckOnAWorkerThread() => Task.Run(() => _check.SetException(new InvalidOperationException("dependencies unavailable"))).Wait();

    // The completion comes on the thread pool, which the odds tests keep busy; the limit only stops a hang.
    public bool WaitUntilEnabled() => SpinWait.SpinUntil(() => _enabled, TimeSpan.FromSeconds(30));
}
