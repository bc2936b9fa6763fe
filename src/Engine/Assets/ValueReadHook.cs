using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// Asked before the asset loader reads a value of <paramref name="type"/>: returns true with the value
/// when it reads the value itself, false to leave it to the loader.
/// </summary>
public delegate bool ValueReadHook(JsonElement json, Type type, string path, out object? value);
