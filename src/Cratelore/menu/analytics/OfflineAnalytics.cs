namespace Cratelore.Analytics;

/// <summary>
/// The game's analytics: it keeps the player's switch and nothing else. Nothing is recorded, stored or
/// sent anywhere, whether collection is on or off.
/// </summary>
public sealed class OfflineAnalytics : IAnalytics
{
    private volatile bool _isCollectionEnabled;

    public bool IsCollectionEnabled => _isCollectionEnabled;

    public Task CheckAndFixDependenciesAsync() => Task.CompletedTask;

    public void SetAnalyticsCollectionEnabled(bool enabled) => _isCollectionEnabled = enabled;
}
