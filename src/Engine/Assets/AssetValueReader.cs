using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// Reads one field value of a custom type from its JSON. <paramref name="fail"/> reports a problem
/// with the value (the loader adds the file and field names).
/// </summary>
public delegate object? AssetValueReader(JsonElement json, Type type, AssetDatabase assets, Func<string, Exception> fail);
