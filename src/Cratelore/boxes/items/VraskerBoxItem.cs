using Cratelore.Global;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Randomness;

namespace Cratelore.Boxes;

/// <summary>
/// Unlocks one locked Vrasker of a rarity. Its chance shrinks with the share of that rarity the
/// player already owns, so a full collection gives 0.
/// </summary>
public sealed class VraskerBoxItem : BoxItem
{
    private readonly VraskerRarity _vraskerRarity;
    private readonly GeneralVraskersDatas _vraskerDatas;
    private readonly VraskerGenerationResultHandler _generationResultHandler;
    // The index's live list of the rarity: it follows every unlock.
    private readonly IReadOnlyList<ValidatableUnlockedVraskerData> _owned;
    private readonly GeneralVraskersDatas _generalVraskersDatas;
    // The locked Vraskers of one drop, kept for the next.
    private readonly List<GeneralVraskerData> _locked = new();

    public VraskerBoxItem(
        VraskerBoxItemConfig config,
        VraskerGenerationResultHandler generationResultHandler,
        UnlockedVraskersRarityData unlockedVraskersRarityData,
        GeneralVraskersDatas generalVraskersDatas) : base(config)
    {
        _vraskerRarity = config.TargetVraskerRarity <= VraskerRarity.Rare ? VraskerRarity.Rare : config.TargetVraskerRarity;
        _vraskerDatas = config.VraskerDatas ?? generalVraskersDatas;
        _generationResultHandler = generationResultHandler;
        _owned = unlockedVraskersRarityData.GetRarityCollection(_vraskerRarity);
        _generalVraskersDatas = generalVraskersDatas;
    }

    public VraskerRarity Rarity => _vraskerRarity;

    public override float Chance
    {
        get
        {
            var total = CatalogCount(_generalVraskersDatas);
            if (total == 0) return 0f;
            return TargetConfig.Chance * ((float)(total - OwnedCount()) / total);
        }
    }

    /// <summary>Vraskers of the rarity in the catalog that the player does not own yet.</summary>
    public int RemainingLockedVraskersAmount => CatalogCount(_generalVraskersDatas) - OwnedCount();

    public override IResultHandler Generate()
    {
        var locked = ExtractLockedVraskers();
        if (locked.Count > 0)
        {
            var vrasker = locked[GlobalRandom.RangeExclusive(0, locked.Count)];
            PlayerDataSavingSystem.ValidatableData.UnlockVrasker(vrasker);
            _generationResultHandler.Add(vrasker);
        }

        return _generationResultHandler;
    }

    private List<GeneralVraskerData> ExtractLockedVraskers()
    {
        var player = PlayerDataSavingSystem.ValidatableData;
        var locked = _locked;
        locked.Clear();
        var entries = _vraskerDatas.GetRarityCollection(_vraskerRarity);
        for (var i = 0; i < entries.Count; i++)
        {
            var vrasker = entries[i];
            // An entry without a name key cannot be unlocked: drawing it would show a Vrasker the player never gets.
            if (string.IsNullOrEmpty(vrasker.NameKey)) continue;
            if (!player.IsVraskerUnlocked(vrasker.NameKey)) locked.Add(vrasker);
        }

        return locked;
    }

    private int CatalogCount(GeneralVraskersDatas catalog) => catalog.GetRarityCollection(_vraskerRarity).Count;

    private int OwnedCount() => _owned.Count;
}
