/*
 * Turns a JSON node into indented text by recursion: Write puts a node on one line when Inline
 * gives a form that fits, and otherwise opens it and writes its elements one level deeper.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Layouts;

/// <summary>Indented JSON for people: arrays of plain values and short objects of plain values stay on one line.</summary>
internal static class LayoutJsonFormat
{
    /// <summary>
    /// Measured against the indent, two spaces a level, plus the node's one-line text, without the
    /// key before it: at depth 3 a node of up to 104 characters stays on one line.
    /// </summary>
    private const int LineLimit = 110;

    public static string Format(JsonNode node)
    {
        var text = new StringBuilder();
        Write(node, text, 0);
        return text.Append(Environment.NewLine).ToString();
    }

    private static void Write(JsonNode? node, StringBuilder text, int depth)
    {
        // Inline gives null for an object that holds another object, even an empty one, so { "a":
        // [1, 2] } can stay on one line while { "a": {} } is broken up.
        if (Inline(node) is { } inline && inline.Length + depth * 2 <= LineLimit)
        {
            text.Append(inline);
            return;
        }

        var indent = new string(' ', (depth + 1) * 2);
        var close = new string(' ', depth * 2);
        switch (node)
        {
            case JsonObject obj:
                text.Append('{').Append(Environment.NewLine);
                var i = 0;
                foreach (var (key, value) in obj)
                {
                    // Serializing the key quotes and escapes it.
                    text.Append(indent).Append(JsonSerializer.Serialize(key)).Append(": ");
                    Write(value, text, depth + 1);
                    // The last entry gets no comma, which strict JSON would refuse.
                    text.Append(++i < obj.Count ? "," : "").Append(Environment.NewLine);
                }

                text.Append(close).Append('}');
                break;
            case JsonArray array:
                text.Append('[').Append(Environment.NewLine);
                for (var j = 0; j < array.Count; j++)
                {
                    text.Append(indent);
                    Write(array[j], text, depth + 1);
                    text.Append(j + 1 < array.Count ? "," : "").Append(Environment.NewLine);
                }

                text.Append(close).Append(']');
                break;
            default:
                // Reached by a plain value too long for the limit, such as a long string, which
                // cannot be split.
                text.Append(node?.ToJsonString() ?? "null");
                break;
        }
    }

    /// <summary>The node on one line when it holds only plain values (or none); null otherwise.</summary>
    private static string? Inline(JsonNode? node) => node switch
    {
        JsonObject obj when obj.All(p => p.Value is not (JsonObject or JsonArray) || Inline(p.Value) != null && p.Value is JsonArray) =>
            obj.Count == 0 ? "{}" : "{ " + string.Join(", ", obj.Select(p => JsonSerializer.Serialize(p.Key) + ": " + (Inline(p.Value) ?? "null"))) + " }",
        JsonArray array when array.All(v => v is not (JsonObject or JsonArray)) => "[" + string.Join(", ", array.Select(v => v?.ToJsonString() ?? "null")) + "]",
        JsonObject or JsonArray => null,
        _ => node?.ToJsonString() ?? "null",
    };
}
