/*
 * Makes the Vrasker item from two sources: the config and handler given to the constructor, and
 * the collection indexes given to Construct. CreateItem checks that all of them are there when the
 * base class first asks for the item, and that one outcome is kept from then on.
 */
using Cratelore.Vraskers;
using Cratelore.Vraskers.DataExtensions;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Builds the scene's Vrasker item of one config, counting the collection through the scene's indexes.</summary>
public sealed class VraskerBoxItemProvider : BoxItemProvider
{
    private readonly VraskerBoxItemConfig? _itemConfig;
    private readonly VraskerGenerationResultHandler? _generationResultHandler;
    private UnlockedVraskersRarityData? _unlockedVraskersRarityData;
    private GeneralVraskersDatas? _generalVraskersDatas;

    public VraskerBoxItemProvider()
    {
    }

    public VraskerBoxItemProvider(VraskerBoxItemConfig itemConfig, VraskerGenerationResultHandler generationResultHandler)
    {
        _itemConfig = itemConfig;
        _generationResultHandler = generationResultHandler;
    }

    /// <summary>
    /// Must run before the first Get: without these two references CreateItem returns null, and the
    /// base class keeps that null even if they are set later.
    /// </summary>
    public void Construct(UnlockedVraskersRarityData unlockedVraskersRarityData, GeneralVraskersDatas generalVraskersDatas)
    {
        _unlockedVraskersRarityData = unlockedVraskersRarityData;
        _generalVraskersDatas = generalVraskersDatas;
    }

    protected override BoxItem? CreateItem()
    {
        // A missing config also ends here, because the null-conditional access yields null and the
        // first test already succeeds.
        if (_itemConfig?.VraskerDatas == null || _generationResultHandler == null || _unlockedVraskersRarityData == null || _generalVraskersDatas == null)
        {
            Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" needs an item config with a catalog, a result handler and the collection indexes.");
            return null;
        }

        return new VraskerBoxItem(_itemConfig, _generationResultHandler, _unlockedVraskersRarityData, _generalVraskersDatas);
    }
}
