using System.Collections.ObjectModel;
using Cratelore.Global.Currency;
using Cratelore.Vraskers;
using Cratelore.Vraskers.UpgradeSystem;
using Cratelore.VraskPass;
using Engine.Core;
using Engine.Diagnostics;

namespace Cratelore.Global.SavingSystem;

/// <summary>
/// The only way to read and change the player record: every change is checked against its rule and,
/// when accepted, raises its event before returning.
/// </summary>
public sealed class ValidatablePlayerData
{
    private readonly PlayerData _data;
    private readonly Dictionary<string, ValidatableUnlockedVraskerData> _unlockedVraskers = new(StringComparer.Ordinal);

    /// <summary>The record this view guards, for reading whole (a copy for a simulation); never change it through this.</summary>
    internal PlayerData Record => _data;

    public ValidatablePlayerData(PlayerData data)
    {
        _data = data;
        UnlockedVraskers = new ReadOnlyDictionary<string, ValidatableUnlockedVraskerData>(_unlockedVraskers);
        RepairLoadedRecord();
        LoadedRecordRanges.Apply(_data);
        UpdateUnlockedVraskersDictionary();
        RepairSelection();
    }

    public event Action<string>? OnNicknameChanged;

    public event Action<GeneralVraskerData>? OnVraskerUnlocked;

    public event Action<ValidatableUnlockedVraskerData>? OnVraskerSelected;

    public event Action<int>? OnCoinsValueChanged;

    public event Action<PassInfo>? OnPassInfoChanged;

    public event Action<int>? OnPassLevelChanged;

    public event Action<int>? OnGemsValueChanged;

    public string? Nickname
    {
        get => _data.Nickname;
        set
        {
            if (string.IsNullOrWhiteSpace(value)) return;
            _data.Nickname = value;
            SafeEvents.Raise(OnNicknameChanged, value, $"{nameof(OnNicknameChanged)} listener");
        }
    }

    public bool HasValidNickname => !string.IsNullOrWhiteSpace(_data.Nickname);

    /// <summary>The unlocked Vraskers by name key, in the order they were unlocked.</summary>
    public IReadOnlyDictionary<string, ValidatableUnlockedVraskerData> UnlockedVraskers { get; }

    /// <summary>The values of <see cref="UnlockedVraskers"/> in the same order, enumerated without allocating.</summary>
    internal Dictionary<string, ValidatableUnlockedVraskerData>.ValueCollection UnlockedVraskerViews => _unlockedVraskers.Values;

    public ValidatableUnlockedVraskerData SelectedVrasker =>
        _unlockedVraskers.TryGetValue(_data.SelectedVraskerNameKey ?? "", out var selected)
            ? selected
            : _unlockedVraskers.Values.First();

    public int Coins
    {
        get => _data.Coins;
        set
        {
            if (value < PlayerData.MinCurrencyAmount) return;
            _data.Coins = value;
            SafeEvents.Raise(OnCoinsValueChanged, value, $"{nameof(OnCoinsValueChanged)} listener");
        }
    }

    public int Gems
    {
        get => _data.Gems;
        set
        {
            if (value < PlayerData.MinCurrencyAmount) return;
            _data.Gems = value;
            SafeEvents.Raise(OnGemsValueChanged, value, $"{nameof(OnGemsValueChanged)} listener");
        }
    }

    /// <summary>Stored as given; the level event follows the pass event only when the level changed.</summary>
    public PassInfo Pass
    {
        get => _data.Pass;
        set
        {
            var previousLevel = _data.Pass.PassLevel;
            _data.Pass = value;
            SafeEvents.Raise(OnPassInfoChanged, value, $"{nameof(OnPassInfoChanged)} listener");
            if (value.PassLevel != previousLevel)
            {
                SafeEvents.Raise(OnPassLevelChanged, value.PassLevel, $"{nameof(OnPassLevelChanged)} listener");
            }
        }
    }

    public void UnlockVrasker(GeneralVraskerData? toUnlock)
    {
        if (toUnlock == null)
        {
            Log.Warning("You are trying to unlock null-vrasker");
            return;
        }

        if (string.IsNullOrEmpty(toUnlock.NameKey))
        {
            Log.Warning($"You are trying to unlock vrasker \"{toUnlock.Name}\" without a name key");
            return;
        }

        if (_unlockedVraskers.ContainsKey(toUnlock.NameKey))
        {
            Log.Warning("You are trying to unlock already unlocked vrasker");
            return;
        }

        _data.UnlockedVraskers.Add(new UnlockedVraskerData(toUnlock.NameKey) { IsNew = true });
        UpdateUnlockedVraskersDictionary();
        SafeEvents.Raise(OnVraskerUnlocked, toUnlock, $"{nameof(OnVraskerUnlocked)} listener");
    }

    public bool IsVraskerUnlocked(string? vraskerNameKey) =>
        vraskerNameKey != null && _unlockedVraskers.ContainsKey(vraskerNameKey);

    /// <exception cref="KeyNotFoundException">The Vrasker is not unlocked; use <see cref="TryGetUnlockedVrasker"/> when it may not be.</exception>
    public ValidatableUnlockedVraskerData GetUnlockedVrasker(string vraskerNameKey) => _unlockedVraskers[vraskerNameKey];

    public bool TryGetUnlockedVrasker(string? vraskerNameKey, out ValidatableUnlockedVraskerData unlockedData)
    {
        if (vraskerNameKey != null && _unlockedVraskers.TryGetValue(vraskerNameKey, out unlockedData!)) return true;
        unlockedData = null!;
        return false;
    }

    /// <summary>Raises the selection event also when the Vrasker was selected already.</summary>
    public void SelectVrasker(string? vraskerNameKey)
    {
        if (!IsVraskerUnlocked(vraskerNameKey))
        {
            Log.Error("You can't select locked vrasker. Nothing changed.");
            return;
        }

        _data.SelectedVraskerNameKey = vraskerNameKey!;
        SafeEvents.Raise(OnVraskerSelected, SelectedVrasker, $"{nameof(OnVraskerSelected)} listener");
    }

    public int GetCurrencyAmount(CurrencyType currencyType)
    {
        switch (currencyType)
        {
            case CurrencyType.Coins:
                return Coins;
            case CurrencyType.Gems:
                return Gems;
            default:
                Log.Error(UnsupportedCurrencyMessage);
                return int.MaxValue;
        }
    }

    /// <summary>A sum below zero or beyond the int32 range is ignored like any negative amount.</summary>
    public void AddCurrencyAmount(CurrencyType currencyType, int amount)
    {
        switch (currencyType)
        {
            case CurrencyType.Coins:
                Coins = Sum(Coins, amount);
                break;
            case CurrencyType.Gems:
                Gems = Sum(Gems, amount);
                break;
            default:
                Log.Error(UnsupportedCurrencyMessage);
                break;
        }
    }

    /// <summary>
    /// Skips, with one warning each, the unlocked Vraskers the catalog does not know (they stay in the
    /// record, so they return when the content does), and moves a selection the catalog does not know
    /// to the first unlocked Vrasker it does.
    /// </summary>
    public void SkipVraskersUnknownTo(GeneralVraskersDatas catalog)
    {
        string? firstKnown = null;
        foreach (var key in _unlockedVraskers.Keys)
        {
            if (catalog.TryGetData(key, out _)) firstKnown ??= key;
        }

        var selected = _data.SelectedVraskerNameKey;
        if (firstKnown == null || catalog.TryGetData(selected, out _)) return;
        Log.Warning($"The selected Vrasker \"{selected}\" is not in the catalog; \"{firstKnown}\" is selected instead.");
        _data.SelectedVraskerNameKey = firstKnown;
    }

    /// <summary>
    /// Brings power levels and points into the upgrade table's range and the pass into the pass table's,
    /// with one warning for each field that was out.
    /// </summary>
    public void BringIntoRangeOf(VraskerUpgradeSystemConfig upgrades, PassConfig pass)
    {
        var maxLevel = upgrades.MaxUpgradeLevel;
        LoadedRecordRanges.Apply(_data, maxLevel, maxLevel > 0 ? upgrades.MaxLevelPowerPointsRequired : -1, pass);
    }

    /// <summary>
    /// Takes back, without any event, the unlocks after the first <paramref name="count"/> Vraskers of
    /// the record: for simulations that start many openings from one state, never for play.
    /// </summary>
    internal void ForgetUnlocksAfter(int count)
    {
        var unlocked = _data.UnlockedVraskers;
        for (var i = unlocked.Count - 1; i >= count; i--)
        {
            var vrasker = unlocked[i];
            if (vrasker != null && !string.IsNullOrEmpty(vrasker.NameKey)) _unlockedVraskers.Remove(vrasker.NameKey);
            unlocked.RemoveAt(i);
        }
    }

    private static string UnsupportedCurrencyMessage => $"Unsupported currency to get from {typeof(ValidatablePlayerData).FullName}";

    private static int Sum(int current, int amount)
    {
        var sum = (long)current + amount;
        return sum is < PlayerData.MinCurrencyAmount or > int.MaxValue ? -1 : (int)sum;
    }

    private void UpdateUnlockedVraskersDictionary()
    {
        foreach (var vrasker in _data.UnlockedVraskers)
        {
            if (vrasker == null || string.IsNullOrEmpty(vrasker.NameKey)) continue;
            if (!_unlockedVraskers.ContainsKey(vrasker.NameKey))
            {
                _unlockedVraskers.Add(vrasker.NameKey, new ValidatableUnlockedVraskerData(vrasker));
            }
        }
    }

    /// <summary>A record from an old or damaged save must still give the player a Vrasker to play.</summary>
    private void RepairLoadedRecord()
    {
        _data.UnlockedVraskers ??= [];
        var unnamed = _data.UnlockedVraskers.Count(vrasker => vrasker == null || string.IsNullOrEmpty(vrasker.NameKey));
        if (unnamed > 0) Log.Warning($"The save holds {unnamed} unlocked Vraskers without a name key; they are skipped.");
        if (unnamed < _data.UnlockedVraskers.Count) return;

        Log.Warning($"The save holds no unlocked Vrasker; the starting Vrasker \"{UnlockedVraskerData.StartingVraskerNameKey}\" is given back.");
        _data.UnlockedVraskers.Add(new UnlockedVraskerData(UnlockedVraskerData.StartingVraskerNameKey));
    }

    private void RepairSelection()
    {
        var selected = _data.SelectedVraskerNameKey;
        if (IsVraskerUnlocked(selected)) return;
        var first = _unlockedVraskers.Keys.First();
        Log.Warning($"The selected Vrasker \"{selected}\" is not unlocked; \"{first}\" is selected instead.");
        _data.SelectedVraskerNameKey = first;
    }
}
