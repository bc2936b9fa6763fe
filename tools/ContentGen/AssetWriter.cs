using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cratelore.ContentGen;

/// <summary>Writes data assets as the game reads them: one JSON file per asset, "$type" first, LF line ends.</summary>
public sealed class AssetWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _contentRoot;

    public AssetWriter(string contentRoot) => _contentRoot = contentRoot;

    public List<string> Written { get; } = new();

    /// <summary>Writes the asset <paramref name="name"/> into <paramref name="folder"/> under content/.</summary>
    public void Write(string folder, string name, string type, JsonObject fields)
    {
        var json = new JsonObject { ["$type"] = type };
        foreach (var (key, value) in fields) json[key] = value?.DeepClone();
        var path = Path.Combine(_contentRoot, folder, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json.ToJsonString(Options).Replace("\r\n", "\n") + "\n", new UTF8Encoding(false));
        Written.Add(Path.GetRelativePath(_contentRoot, path).Replace('\\', '/'));
    }
}
