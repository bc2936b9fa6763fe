using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Engine.Core;

namespace Cratelore.TrophyRoad;

/// <summary>
/// Gives the trophy road's Vraskers whose thresholds the player's total trophies have reached, in threshold order.
/// The total is the sum over the unlocked Vraskers of the highest trophies each has reached, which the record
/// keeps, so the check needs nothing stored of its own: it runs before the first frame (a save that already
/// passed a threshold unlocks then) and after every change of trophies, and unlocks each Vrasker once.
/// </summary>
public sealed class TrophyRoadUnlocker : Component
{
    [Required] internal TrophyRoadConfig _config = null!;

    private readonly List<ValidatableUnlockedVraskerData> _watched = new();
    private ValidatablePlayerData? _player;

    /// <summary>Raised once for each Vrasker the road unlocks, after the record holds it.</summary>
    public event Action<GeneralVraskerData>? OnVraskerReached;

    public static int TotalTrophies(ValidatablePlayerData player) =>
        (int)Math.Min(player.UnlockedVraskers.Values.Sum(vrasker => (long)vrasker.MaxReachedTrophiesAmount), int.MaxValue);

    protected override void Awake()
    {
        _player = PlayerDataSavingSystem.ValidatableData;
        foreach (var vrasker in _player.UnlockedVraskers.Values) Watch(vrasker);
        _player.OnVraskerUnlocked += OnUnlocked;
    }

    protected override void Start() => Check();

    protected override void OnDestroy()
    {
        if (_player == null) return;
        _player.OnVraskerUnlocked -= OnUnlocked;
        foreach (var vrasker in _watched) vrasker.OnTrophiesAmountChanged -= OnTrophiesChanged;
        _watched.Clear();
    }

    /// <summary>Unlocks every reached Vrasker that the record does not hold yet.</summary>
    public void Check()
    {
        if (_player == null) return;
        // Runs at every trophy change while mining: the sum and the steps are walked by index, so nothing is allocated.
        long sum = 0;
        for (var i = 0; i < _watched.Count; i++) sum += _watched[i].MaxReachedTrophiesAmount;
        var total = (int)Math.Min(sum, int.MaxValue);
        var steps = _config.Steps;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.TrophiesRequired > total) break;
            var vrasker = step.Vrasker;
            if (vrasker == null || _player.IsVraskerUnlocked(vrasker.NameKey)) continue;
            _player.UnlockVrasker(vrasker);
            if (!_player.IsVraskerUnlocked(vrasker.NameKey)) continue;
            SafeEvents.Raise(OnVraskerReached, vrasker, $"{nameof(OnVraskerReached)} listener");
        }
    }

    private void OnUnlocked(GeneralVraskerData data)
    {
        if (_player != null && _player.TryGetUnlockedVrasker(data.NameKey, out var vrasker)) Watch(vrasker);
    }

    private void Watch(ValidatableUnlockedVraskerData vrasker)
    {
        if (_watched.Contains(vrasker)) return;
        _watched.Add(vrasker);
        vrasker.OnTrophiesAmountChanged += OnTrophiesChanged;
    }

    private void OnTrophiesChanged(int trophies) => Check();
}
