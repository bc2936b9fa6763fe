using Engine.Assets;

namespace Cratelore.Vraskers;

/// <summary>
/// The general theme of every rarity; Starting and TrophyRoad Vraskers, and any rarity without a theme
/// of its own, wear the common one. Authored under "Cratelore/GeneralVraskerThemesHolder", by default as
/// "GeneralVraskerThemesHolder".
/// </summary>
public sealed class GeneralVraskerThemesHolder : DataAsset
{
    [SerializeField] private GeneralVraskerTheme? _commonTheme = null;
    [SerializeField] private GeneralVraskerTheme? _rareTheme = null;
    [SerializeField] private GeneralVraskerTheme? _superRareTheme = null;
    [SerializeField] private GeneralVraskerTheme? _epicTheme = null;
    [SerializeField] private GeneralVraskerTheme? _mythicTheme = null;
    [SerializeField] private GeneralVraskerTheme? _legendaryTheme = null;
    [SerializeField] private GeneralVraskerTheme? _chromaticTheme = null;

    /// <summary>The theme of <paramref name="rarity"/>; none when that theme is not authored.</summary>
    public GeneralVraskerTheme? GetTheme(VraskerRarity rarity) => rarity switch
    {
        VraskerRarity.Rare => _rareTheme,
        VraskerRarity.SuperRare => _superRareTheme,
        VraskerRarity.Epic => _epicTheme,
        VraskerRarity.Mythic => _mythicTheme,
        VraskerRarity.Legendary => _legendaryTheme,
        VraskerRarity.Chromatic => _chromaticTheme,
        _ => _commonTheme,
    };
}
