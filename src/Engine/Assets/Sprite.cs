using System.Numerics;

namespace Engine.Assets;

/// <summary>An image file under content/, named by its path. The drawing backend loads the pixels.</summary>
public sealed class Sprite
{
    public Sprite(string path, Vector2 size = default, Vector4 border = default)
    {
        Path = path;
        Size = size;
        Border = border;
    }

    /// <summary>Path relative to the content folder, with '/' separators.</summary>
    public string Path { get; }

    /// <summary>Size in pixels, when known (read from the file by the loader).</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>What a drawing backend keeps with the sprite (its loaded texture, say), so that it need not look it up by path.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => $"Sprite \"{Path}\"";
}
