/*
 * Reads the roster JSON and checks it before handing it back, so callers can look up a rarity's
 * colours without testing first. The checks stop at the first breach with an InvalidDataException
 * that names the path and the offending key or entry.
 */
using System.Text.Json;

namespace Cratelore.ArtGen.Roster;

/// <summary>The roster file: the rarity colour scheme and every Vrasker.</summary>
public sealed class RosterFile
{
    public Dictionary<string, RarityColorSpec> RarityColors { get; set; } = new();
    public List<VraskerEntry> Vraskers { get; set; } = new();

    public static RosterFile Load(string path)
    {
        var options = new JsonSerializerOptions { PropertyNameCaseInsensitive = true };
        // Deserialize gives null for the JSON literal null; malformed text throws JsonException
        // instead.
        var roster = JsonSerializer.Deserialize<RosterFile>(File.ReadAllText(path), options)
                     ?? throw new InvalidDataException($"{path} is empty");
        var duplicate = roster.Vraskers.GroupBy(v => v.NameKey).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null)
            throw new InvalidDataException($"{path}: name key {duplicate.Key} is used twice");
        foreach (var v in roster.Vraskers)
        {
            // The case-insensitive option covers property names, not dictionary keys, so "rare"
            // does not find "Rare".
            if (!roster.RarityColors.ContainsKey(v.Rarity))
                throw new InvalidDataException($"{path}: {v.Id} has rarity {v.Rarity} without colours");
            foreach (var rating in new[] { v.Offense, v.Defense, v.Utility })
                if (rating is < 0 or > 5)
                    throw new InvalidDataException($"{path}: {v.Id} has a rating outside 0 to 5");
        }
        return roster;
    }
}
