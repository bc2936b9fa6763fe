using Cratelore.ArtGen.Drawing;

namespace Cratelore.ArtGen.Items;

/// <summary>
/// The seven rarity themes: Starting and TrophyRoad share the common one, as they do in the game's theme tables.
/// File names use snake case (common, rare, super_rare, ...).
/// </summary>
public static class RarityNames
{
    private static readonly (string File, string Rarity)[] Themes =
    {
        ("common", "Starting"), ("rare", "Rare"), ("super_rare", "SuperRare"), ("epic", "Epic"),
        ("mythic", "Mythic"), ("legendary", "Legendary"), ("chromatic", "Chromatic"),
    };

    public static IEnumerable<(string File, RarityPalette Palette)> Themed(IReadOnlyDictionary<string, RarityPalette> rarities)
        => Themes.Select(t => (t.File, rarities[t.Rarity]));
}
