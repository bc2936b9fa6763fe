using Cratelore.Global.SavingSystem;

namespace Cratelore.Vraskers.DataExtensions;

/// <summary>The player's unlocked Vraskers by rarity, in order of unlocking; follows every unlock until disposed.</summary>
public sealed class UnlockedVraskersRarityData : IDisposable
{
    private readonly GeneralVraskersDatas _generalVraskersDatas;
    private readonly List<ValidatableUnlockedVraskerData>?[] _rarityCollections = new List<ValidatableUnlockedVraskerData>?[VraskerRarities.Count];
    private readonly ValidatablePlayerData _player;
    private bool _disposed;

    public UnlockedVraskersRarityData(GeneralVraskersDatas generalVraskersDatas)
    {
        _generalVraskersDatas = generalVraskersDatas;
        _player = PlayerDataSavingSystem.ValidatableData;
        foreach (var vrasker in _player.UnlockedVraskers.Values)
        {
            // A Vrasker of the save that the catalog no longer has is skipped (the catalog warns once).
            if (_generalVraskersDatas.TryGetData(vrasker.NameKey, out var data)) Collection(data.Rarity).Add(vrasker);
        }

        _player.OnVraskerUnlocked += OnVraskerUnlocked;
    }

    /// <summary>The live list of that rarity: it grows as Vraskers are unlocked.</summary>
    public IReadOnlyList<ValidatableUnlockedVraskerData> GetRarityCollection(VraskerRarity rarity) => Collection(rarity);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _player.OnVraskerUnlocked -= OnVraskerUnlocked;
    }

    /// <summary>Drops from every list the Vraskers the player no longer has unlocked (after a simulation took an unlock back).</summary>
    internal void ForgetLockedAgain()
    {
        foreach (var list in _rarityCollections)
        {
            if (list == null) continue;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (!_player.IsVraskerUnlocked(list[i].NameKey)) list.RemoveAt(i);
            }
        }
    }

    private List<ValidatableUnlockedVraskerData> Collection(VraskerRarity rarity)
    {
        // A rarity without a row (no named rarity) gets a list of its own that nothing keeps.
        if (!VraskerRarities.IsKnown(rarity)) return new List<ValidatableUnlockedVraskerData>();
        return _rarityCollections[(int)rarity] ??= new List<ValidatableUnlockedVraskerData>();
    }

    private void OnVraskerUnlocked(GeneralVraskerData unlocked) =>
        Collection(unlocked.Rarity).Add(_player.GetUnlockedVrasker(unlocked.NameKey));
}
