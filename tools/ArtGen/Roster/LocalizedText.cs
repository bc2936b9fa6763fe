namespace Cratelore.ArtGen.Roster;

/// <summary>A text in both languages of the game.</summary>
public sealed class LocalizedText
{
    public string En { get; set; } = "";
    public string Ru { get; set; } = "";
}
