namespace Cratelore.Localization;

/// <summary>Endings appended to an enumeration value's name to form its translation key (Epic + Rarity = EpicRarity).</summary>
public static class TranslationKeyPostfixes
{
    public const string Class = "Class";
    public const string Rarity = "Rarity";
    public const string VraskersCollection = "VraskersCollection";
}
