using System.Text.Json;
using Engine.Assets;

namespace Cratelore.Tests.Support;

/// <summary>A content folder of data assets written by the test, loaded the way the game loads its content.</summary>
public sealed class TestContent : IDisposable
{
    private readonly TempDirectory _directory = new();
    private AssetDatabase? _database;

    /// <summary>Writes the asset <paramref name="name"/> of <paramref name="type"/> with the given authored fields.</summary>
    public TestContent Asset(string name, Type type, params (string Field, object? Value)[] fields)
    {
        var json = new Dictionary<string, object?> { ["$type"] = type.FullName };
        foreach (var (field, value) in fields) json[field] = value;
        File.WriteAllText(Path.Combine(_directory.Path, name + ".json"), JsonSerializer.Serialize(json));
        _database = null;
        return this;
    }

    public T Load<T>(string name) where T : DataAsset =>
        (_database ??= new AssetDatabase(_directory.Path, typeof(Cratelore.MainScene).Assembly)).Load<T>(name);

    public void Dispose() => _directory.Dispose();
}
