/*
 * Mirrors one element of the roster's Vraskers list, with defaults for whatever the JSON omits.
 * RosterFile.Load requires NameKey to be unique and Rarity to be a key of RarityColors.
 */
namespace Cratelore.ArtGen.Roster;

/// <summary>One Vrasker of the roster: catalog keys, texts, ratings and the look its pictures are drawn from.</summary>
public sealed class VraskerEntry
{
    public string Id { get; set; } = "";
    public string NameKey { get; set; } = "";
    public string DescriptionKey { get; set; } = "";
    public string SuperKey { get; set; } = "";
    public string UnlockingConditionKey { get; set; } = "";
    public string Rarity { get; set; } = "Rare";
    public string Class { get; set; } = "DamageDealer";
    /// <summary>
    /// Ratings run from 0 to 5 inclusive; an omitted one stays 0 and passes the check.
    /// </summary>
    public int Offense { get; set; }
    public int Defense { get; set; }
    public int Utility { get; set; }
    /// <summary>
    /// Nested sections start as instances, so an omitted one yields defaults rather than null.
    /// </summary>
    public LocalizedText Name { get; set; } = new();
    public LocalizedText Description { get; set; } = new();
    public LocalizedText Super { get; set; } = new();
    public LocalizedText UnlockingCondition { get; set; } = new();
    public string Portrait { get; set; } = "";
    public string Model { get; set; } = "";
    public LookSpec Look { get; set; } = new();
    public PaletteSpec Palette { get; set; } = new();
}
