using System.Text.Json;
using System.Text.Json.Nodes;
using Cratelore.TrophyRoad;
using Engine.Assets;

namespace Cratelore.Tests.Support;

/// <summary>
/// A content folder of JSON assets written by a test, loaded through the real asset loader (so the
/// loader's corrections and hooks run). Fields are given as anonymous objects; assets are named by name.
/// </summary>
public sealed class JsonContent : IDisposable
{
    private AssetDatabase? _assets;

    public JsonContent() => Root = Directory.CreateTempSubdirectory("cratelore-content").FullName;

    public string Root { get; }

    public JsonContent Add<T>(string name, object fields) where T : DataAsset => Add(typeof(T), name, fields);

    public JsonContent Add(Type type, string name, object fields)
    {
        if (_assets != null) throw new InvalidOperationException("Add every asset before loading any: a new load would not share the loaded assets.");
        var node = JsonSerializer.SerializeToNode(fields)!.AsObject();
        node.Insert(0, "$type", JsonValue.Create(type.FullName));
        File.WriteAllText(Path.Combine(Root, name + ".json"), node.ToJsonString());
        return this;
    }

    public AssetDatabase Assets => _assets ??= new AssetDatabase(Root, typeof(RanksConfig).Assembly);

    public T Load<T>(string name) where T : DataAsset => Assets.Load<T>(name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
