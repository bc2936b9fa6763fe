namespace Cratelore.ArtGen.Roster;

/// <summary>The colours of one rarity: used by portraits, frames, glows and themes alike.</summary>
public sealed class RarityColorSpec
{
    public string Main { get; set; } = "#FFFFFF";
    public string Light { get; set; } = "#FFFFFF";
    public string Dark { get; set; } = "#000000";
    public List<string>? Spectrum { get; set; }
}
