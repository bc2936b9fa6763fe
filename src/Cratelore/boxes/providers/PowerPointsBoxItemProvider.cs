/*
 * Makes the power-points item out of an item config, a result handler, the coins item of another
 * provider and the catalog handed over through Construct. The base class runs CreateItem on the
 * first Get and keeps the outcome, so Construct has to come before that call.
 */
using Cratelore.Vraskers;
using Engine.Diagnostics;

namespace Cratelore.Boxes;

/// <summary>Builds the scene's power-points item of one config; coins made of leftover points are recorded by the coins item of <c>_coinsProvider</c>.</summary>
public sealed class PowerPointsBoxItemProvider : BoxItemProvider
{
    private readonly PowerPointsBoxItemConfig? _itemConfig;
    private readonly PowerPointsGenerationResultHandler? _generationResultHandler;
    private readonly CoinsBoxItemProvider? _coinsProvider;
    private GeneralVraskersDatas? _generalVraskersDatas;

    public PowerPointsBoxItemProvider()
    {
    }

    public PowerPointsBoxItemProvider(
        PowerPointsBoxItemConfig itemConfig, PowerPointsGenerationResultHandler generationResultHandler, CoinsBoxItemProvider coinsProvider)
    {
        _itemConfig = itemConfig;
        _generationResultHandler = generationResultHandler;
        _coinsProvider = coinsProvider;
    }

    /// <summary>
    /// Calling this after the first Get changes nothing, since the item, or the null of a failed
    /// build, is already cached.
    /// </summary>
    public void Construct(GeneralVraskersDatas generalVraskersDatas) => _generalVraskersDatas = generalVraskersDatas;

    protected override BoxItem? CreateItem()
    {
        // Asking the coins provider builds its item if need be and otherwise returns the cached
        // one, so both providers may be asked in either order.
        var coinsItem = _coinsProvider?.GetCoinsItem();
        if (_itemConfig?.TargetVraskerUpgradeSystemConfig == null || _itemConfig.TargetCurrencyConverter == null ||
            _generationResultHandler == null || coinsItem == null || _generalVraskersDatas == null)
        {
            Log.Error($"{GetType().FullName} on \"{SceneObject?.Path}\" needs an item config with an upgrade table and a currency converter, a result handler, a coins provider and the catalog.");
            return null;
        }

        return new PowerPointsBoxItem(_itemConfig, _generationResultHandler, coinsItem, _generalVraskersDatas);
    }
}
