namespace Cratelore.Vraskers;

/// <summary>How rare a Vrasker is. The value names form translation keys ("SuperRare" + "Rarity"), so keep their spelling.</summary>
public enum VraskerRarity
{
    Starting = 0,
    TrophyRoad = 1,
    Rare = 2,
    SuperRare = 3,
    Epic = 4,
    Mythic = 5,
    Legendary = 6,
    Chromatic = 7,
}
