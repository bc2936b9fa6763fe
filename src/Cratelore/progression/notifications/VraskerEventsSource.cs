/*
 * Subscribes to three events of one Vrasker on construction and raises its own counterparts with
 * that Vrasker as a second argument. One handler of the outer class can thus serve many Vraskers
 * and still know which one changed. The relaying lasts until Dispose.
 */
namespace Cratelore.Vraskers.Notifications;

public sealed partial class UnlockedVraskersNotificationsHolder
{
    /// <summary>Relays the novelty and power events of one Vrasker, adding the Vrasker to each.</summary>
    public sealed class VraskerEventsSource : IDisposable
    {
        private bool _disposed;

        public VraskerEventsSource(ValidatableUnlockedVraskerData targetVrasker)
        {
            TargetVrasker = targetVrasker;
            // Named methods rather than lambdas, so that Dispose can detach the very same
            // handlers.
            TargetVrasker.OnNoveltyStateChanged += RelayNoveltyState;
            TargetVrasker.OnPowerPointsAmountChanged += RelayPowerPoints;
            TargetVrasker.OnPowerLevelChanged += RelayPowerLevel;
        }

        public ValidatableUnlockedVraskerData TargetVrasker { get; }

        public event Action<bool, ValidatableUnlockedVraskerData>? OnNoveltyStateChanged;

        public event Action<int, ValidatableUnlockedVraskerData>? OnPowerPointsAmountChanged;

        public event Action<int, ValidatableUnlockedVraskerData>? OnPowerLevelChanged;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            // Until detached, the Vrasker's events keep a reference to this source and go on
            // calling it.
            TargetVrasker.OnNoveltyStateChanged -= RelayNoveltyState;
            TargetVrasker.OnPowerPointsAmountChanged -= RelayPowerPoints;
            TargetVrasker.OnPowerLevelChanged -= RelayPowerLevel;
        }

        /// <summary>
        /// Without a listener the change is dropped, not kept for a later subscriber.
        /// </summary>
        private void RelayNoveltyState(bool isNew) => OnNoveltyStateChanged?.Invoke(isNew, TargetVrasker);

        private void RelayPowerPoints(int powerPoints) => OnPowerPointsAmountChanged?.Invoke(powerPoints, TargetVrasker);

        private void RelayPowerLevel(int powerLevel) => OnPowerLevelChanged?.Invoke(powerLevel, TargetVrasker);
    }
}
