/*
 * Wraps the stored record of one unlocked Vrasker and keeps no copy, so each write lands directly
 * in the object the constructor received. Setters check the value, store it and only then raise
 * the event, so a listener already reads the new state. Some getters also write: they correct an
 * out-of-range stored value on first read, without an event.
 */
using Engine.Core;

namespace Cratelore.Vraskers;

/// <summary>The guarded view of one unlocked Vrasker's progress; every accepted change raises its event.</summary>
public sealed class ValidatableUnlockedVraskerData
{
    private readonly UnlockedVraskerData _data;

    public ValidatableUnlockedVraskerData(UnlockedVraskerData data)
    {
        _data = data;
    }

    public event Action<int>? OnTrophiesAmountChanged;

    public event Action<int>? OnPowerLevelChanged;

    public event Action<int>? OnPowerPointsAmountChanged;

    public event Action<bool>? OnNoveltyStateChanged;

    public string NameKey => _data.NameKey;

    /// <summary>Negative trophies in the record are repaired to 0, the maximum with them.</summary>
    public int ActualTrophiesAmount
    {
        get
        {
            // The repair happens on read: a stored -20 with a maximum of 50 leaves both fields at
            // 0, and no event is raised.
            if (_data.ActualTrophiesAmount >= UnlockedVraskerData.MinTrophiesAmount) return _data.ActualTrophiesAmount;
            _data.ActualTrophiesAmount = UnlockedVraskerData.MinTrophiesAmount;
            _data.MaxReachedTrophiesAmount = UnlockedVraskerData.MinTrophiesAmount;
            return UnlockedVraskerData.MinTrophiesAmount;
        }
        set
        {
            var trophies = Math.Max(value, UnlockedVraskerData.MinTrophiesAmount);
            _data.ActualTrophiesAmount = trophies;
            // The maximum only follows upwards: with 120 stored and a maximum of 150, setting 90
            // keeps 150 and setting 160 raises it to 160.
            if (trophies > _data.MaxReachedTrophiesAmount) _data.MaxReachedTrophiesAmount = trophies;
            SafeEvents.Raise(OnTrophiesAmountChanged, trophies, $"{nameof(OnTrophiesAmountChanged)} listener");
        }
    }

    public int MaxReachedTrophiesAmount => _data.MaxReachedTrophiesAmount;

    /// <summary>Only ever rises. A stored level below 1 is repaired to 1.</summary>
    public int PowerLevel
    {
        get
        {
            if (_data.PowerLevel <= 0) _data.PowerLevel = 1;
            return _data.PowerLevel;
        }
        set
        {
            // An equal or lower level is dropped silently, so listeners hear only real rises.
            if (value < 1 || value <= _data.PowerLevel) return;
            _data.PowerLevel = value;
            SafeEvents.Raise(OnPowerLevelChanged, value, $"{nameof(OnPowerLevelChanged)} listener");
        }
    }

    public int PowerPoints
    {
        get
        {
            if (_data.PowerPoints < UnlockedVraskerData.MinPowerPoints) _data.PowerPoints = UnlockedVraskerData.MinPowerPoints;
            return _data.PowerPoints;
        }
        set
        {
            // A negative amount is ignored, not clamped as trophies are; an unchanged amount still
            // raises the event.
            if (value < UnlockedVraskerData.MinPowerPoints) return;
            _data.PowerPoints = value;
            SafeEvents.Raise(OnPowerPointsAmountChanged, value, $"{nameof(OnPowerPointsAmountChanged)} listener");
        }
    }

    public bool IsNew
    {
        get => _data.IsNew;
        set
        {
            // Unlike trophies and power points, an unchanged flag raises nothing.
            if (value == _data.IsNew) return;
            _data.IsNew = value;
            SafeEvents.Raise(OnNoveltyStateChanged, value, $"{nameof(OnNoveltyStateChanged)} listener");
        }
    }

    public override string ToString() => $"Unlocked Vrasker \"{NameKey}\"";
}
