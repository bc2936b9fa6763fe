/*
 * Carries one roster entry from the JSON file to the generator. Roster.Read fills it, Program
 * copies the plain fields into a catalog asset, and Texts pairs the keys with their translations
 * for TranslationTableUpdater.
 */
using System.Text.Json.Serialization;

namespace Cratelore.ContentGen;

/// <summary>One Vrasker of the roster file: its keys, rarity, class, ratings, texts and sprites.</summary>
public sealed class RosterEntry
{
    /// <summary>
    /// A property absent from the JSON keeps its initial value, so a missing string arrives in the
    /// asset as empty and a missing rating as 0, without an error.
    /// </summary>
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("nameKey")] public string NameKey { get; set; } = "";
    [JsonPropertyName("descriptionKey")] public string DescriptionKey { get; set; } = "";
    [JsonPropertyName("superKey")] public string SuperKey { get; set; } = "";
    [JsonPropertyName("unlockingConditionKey")] public string UnlockingConditionKey { get; set; } = "";
    [JsonPropertyName("rarity")] public string Rarity { get; set; } = "";
    [JsonPropertyName("class")] public string Class { get; set; } = "";
    [JsonPropertyName("offense")] public int Offense { get; set; }
    [JsonPropertyName("defense")] public int Defense { get; set; }
    [JsonPropertyName("utility")] public int Utility { get; set; }
    /// <summary>
    /// Keyed by the roster's language codes. The updater asks for "en" and "ru" and throws if
    /// either is missing; further languages are ignored.
    /// </summary>
    [JsonPropertyName("name")] public Dictionary<string, string> Name { get; set; } = new();
    [JsonPropertyName("description")] public Dictionary<string, string> Description { get; set; } = new();
    [JsonPropertyName("super")] public Dictionary<string, string> Super { get; set; } = new();
    [JsonPropertyName("unlockingCondition")] public Dictionary<string, string> UnlockingCondition { get; set; } = new();
    [JsonPropertyName("portrait")] public string Portrait { get; set; } = "";
    [JsonPropertyName("model")] public string Model { get; set; } = "";

    /// <summary>The four translated texts of this Vrasker, by key, in the order the table lists them.</summary>
    public IEnumerable<(string Key, Dictionary<string, string> Texts)> Texts()
    {
        // Entries new to the table are appended in this order.
        yield return (NameKey, Name);
        yield return (DescriptionKey, Description);
        yield return (UnlockingConditionKey, UnlockingCondition);
        yield return (SuperKey, Super);
    }
}
