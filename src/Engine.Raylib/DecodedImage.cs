using RaylibImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>A sprite file's image decoded ahead, with the path it was read from; whoever takes it unloads it.</summary>
public sealed class DecodedImage(string path, RaylibImage image)
{
    public string Path { get; } = path;

    public RaylibImage Image { get; } = image;
}
