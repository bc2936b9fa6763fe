using Cratelore.Vraskers;
using Engine.Assets;

namespace Cratelore.Boxes.UI;

/// <summary>
/// The unlock-window theme of every rarity; Starting and TrophyRoad Vraskers, and any rarity without a
/// theme of its own, are shown in the common one. Authored under "Cratelore/VraskerUnlockWindowThemesHolder",
/// by default as "UnlockWindowThemesHolder".
/// </summary>
public sealed class VraskerUnlockWindowThemesHolder : DataAsset
{
    [SerializeField] private VraskerUnlockWindowTheme? _commonConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _rareConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _superRareConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _epicConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _mythicConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _legendaryConfig = null;
    [SerializeField] private VraskerUnlockWindowTheme? _chromaticConfig = null;

    /// <summary>The theme of <paramref name="rarity"/>; none when that theme is not authored.</summary>
    public VraskerUnlockWindowTheme? GetConfig(VraskerRarity rarity) => rarity switch
    {
        VraskerRarity.Rare => _rareConfig,
        VraskerRarity.SuperRare => _superRareConfig,
        VraskerRarity.Epic => _epicConfig,
        VraskerRarity.Mythic => _mythicConfig,
        VraskerRarity.Legendary => _legendaryConfig,
        VraskerRarity.Chromatic => _chromaticConfig,
        _ => _commonConfig,
    };
}
