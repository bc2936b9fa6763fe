namespace Cratelore.Analytics;

/// <summary>The analytics service as the game uses it: a dependency check that completes in its own time, and the collection switch.</summary>
public interface IAnalytics
{
    bool IsCollectionEnabled { get; }

    /// <summary>Completes when the check is done, whatever its outcome; it may complete on another thread.</summary>
    Task CheckAndFixDependenciesAsync();

    /// <summary>Safe to call from any thread.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);
}
