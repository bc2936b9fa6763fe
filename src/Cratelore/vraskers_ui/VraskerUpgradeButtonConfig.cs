using Engine.Assets;
using Engine.Maths;

namespace Cratelore.Vraskers.UpgradeSystem.UI;

/// <summary>
/// The two colours of the upgrade button, one while the next level is affordable and one otherwise, and
/// the two colours of its price, by whether the player holds the coins.
/// Authored under "Cratelore/Vraskers/UpgradeSystem/UpgradeButtonConfig", by default as "VraskerUpgradeButtonConfig".
/// </summary>
public sealed class VraskerUpgradeButtonConfig : DataAsset
{
    [field: SerializeField] public Color UpgradableColor { get; private set; } = new(0f, 1f, 0f, 1f);

    [field: SerializeField] public Color NonUpgradableColor { get; private set; } = new(0f, 0f, 1f, 1f);

    [field: SerializeField] public Color AffordablePriceColor { get; private set; } = new(1f, 1f, 1f, 1f);

    [field: SerializeField] public Color UnaffordablePriceColor { get; private set; } = new(1f, 0f, 0f, 1f);
}
