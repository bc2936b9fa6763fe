/*
 * Keeps a list of the Vraskers that want attention and publishes its length as Amount. The
 * constructor fills the list from the save, and later unlocks, novelty changes and power changes
 * add or remove entries through Add and Remove. Each watched Vrasker has an events source, which
 * tells the handlers whose state changed. Changes of the list after construction end in
 * PublishAmount, which raises the event only when the count differs. Dispose detaches the holder
 * from the player and from its sources.
 */
using Cratelore.Global.Notifications;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers.DataExtensions;
using Engine.Core;

namespace Cratelore.Vraskers.Notifications;

/// <summary>
/// Counts the unlocked Vraskers that are new or hold the power points of their next level. Vraskers of
/// the save that the catalog lacks are not shown anywhere, so they are not counted either.
/// </summary>
public sealed partial class UnlockedVraskersNotificationsHolder : INotificationsHolder, IDisposable
{
    private readonly UnlockedVraskersUpgradeData _unlockedVraskersUpgradeData;
    /// <summary>
    /// One source per watched Vrasker, created and disposed by this class.
    /// </summary>
    private readonly List<VraskerEventsSource> _eventsSources = new();
    /// <summary>
    /// Holds a Vrasker at most once, even when it is both new and upgradable, so the length can
    /// serve as the count.
    /// </summary>
    private readonly List<ValidatableUnlockedVraskerData> _notifyingVraskers = new();
    private readonly ValidatablePlayerData _player;
    private int _amount;
    private bool _disposed;

    public UnlockedVraskersNotificationsHolder(UnlockedVraskersUpgradeData unlockedVraskersUpgradeData, GeneralVraskersDatas generalVraskersDatas)
    {
        _unlockedVraskersUpgradeData = unlockedVraskersUpgradeData;
        _player = PlayerDataSavingSystem.ValidatableData;
        // ToList fixes the selection once, so the catalog is not queried again by the second loop.
        var known = _player.UnlockedVraskers.Values.Where(vrasker => generalVraskersDatas.TryGetData(vrasker.NameKey, out _)).ToList();
        foreach (var vrasker in known) RegisterEventsSource(vrasker);
        foreach (var vrasker in known)
        {
            if (IsNotifying(vrasker)) _notifyingVraskers.Add(vrasker);
        }

        // Nobody can have subscribed yet, so this only sets the starting amount.
        PublishAmount();
        _player.OnVraskerUnlocked += OnVraskerUnlocked;
    }

    public event Action<int>? OnAmountChanged;

    public int Amount => _amount;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _player.OnVraskerUnlocked -= OnVraskerUnlocked;
        // Walks backwards because RemoveAt shifts the later entries, which would make a forward
        // loop skip some.
        for (var i = _eventsSources.Count - 1; i >= 0; i--)
        {
            var source = _eventsSources[i];
            source.OnNoveltyStateChanged -= OnNoveltyStateChanged;
            source.OnPowerPointsAmountChanged -= OnPowerChanged;
            source.OnPowerLevelChanged -= OnPowerChanged;
            source.Dispose();
            _eventsSources.RemoveAt(i);
        }
    }

    private bool IsNotifying(ValidatableUnlockedVraskerData vrasker) =>
        vrasker.IsNew || _unlockedVraskersUpgradeData.IsVraskerUpgradable(vrasker);

    private void RegisterEventsSource(ValidatableUnlockedVraskerData vrasker)
    {
        foreach (var existing in _eventsSources)
        {
            // A second source for the same object would deliver each of its changes twice.
            if (ReferenceEquals(existing.TargetVrasker, vrasker)) return;
        }

        var source = new VraskerEventsSource(vrasker);
        source.OnNoveltyStateChanged += OnNoveltyStateChanged;
        source.OnPowerPointsAmountChanged += OnPowerChanged;
        source.OnPowerLevelChanged += OnPowerChanged;
        _eventsSources.Add(source);
    }

    private void OnVraskerUnlocked(GeneralVraskerData unlocked)
    {
        // The event carries the catalog entry, while the list and the sources need the player's
        // own record.
        var vrasker = _player.GetUnlockedVrasker(unlocked.NameKey);
        RegisterEventsSource(vrasker);
        Add(vrasker);
    }

    private void OnNoveltyStateChanged(bool isNew, ValidatableUnlockedVraskerData vrasker)
    {
        if (isNew)
        {
            Add(vrasker);
        }
        else if (!_unlockedVraskersUpgradeData.IsVraskerUpgradable(vrasker))
        {
            // Reached only when neither reason is left: a Vrasker that is no longer new but can be
            // upgraded stays counted.
            Remove(vrasker);
        }
    }

    /// <summary>
    /// Serves both points and level, since either can change the answer; the value is ignored and
    /// the check reads the Vrasker's current state.
    /// </summary>
    private void OnPowerChanged(int value, ValidatableUnlockedVraskerData vrasker)
    {
        if (_unlockedVraskersUpgradeData.IsVraskerUpgradable(vrasker))
        {
            Add(vrasker);
        }
        else if (!vrasker.IsNew)
        {
            Remove(vrasker);
        }
    }

    private void Add(ValidatableUnlockedVraskerData vrasker)
    {
        if (_notifyingVraskers.Contains(vrasker)) return;
        _notifyingVraskers.Add(vrasker);
        PublishAmount();
    }

    private void Remove(ValidatableUnlockedVraskerData vrasker)
    {
        // Removing a Vrasker that is not listed changes nothing, and PublishAmount then returns
        // early.
        _notifyingVraskers.Remove(vrasker);
        PublishAmount();
    }

    private void PublishAmount()
    {
        if (_notifyingVraskers.Count == _amount) return;
        // Stored before the event is raised, so a listener that reads Amount sees the new count.
        _amount = _notifyingVraskers.Count;
        SafeEvents.Raise(OnAmountChanged, _amount, $"{typeof(UnlockedVraskersNotificationsHolder).FullName}.{nameof(OnAmountChanged)}");
    }
}
