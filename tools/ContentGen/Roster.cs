using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cratelore.ContentGen;

/// <summary>The roster file of the art generator: every Vrasker in catalog order.</summary>
public sealed class Roster
{
    [JsonPropertyName("vraskers")] public List<RosterEntry> Vraskers { get; set; } = new();

    public static Roster Read(string path) =>
        JsonSerializer.Deserialize<Roster>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} holds no roster.");
}
