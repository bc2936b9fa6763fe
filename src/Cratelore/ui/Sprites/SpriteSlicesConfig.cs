using System.Numerics;
using Engine.Assets;

namespace Cratelore.Global.UI;

/// <summary>
/// The nine-slice borders of the generated interface sprites, as the art tool draws them (tools/ArtGen/slices.json),
/// for sprites under content/sprites. The first pattern that matches a path gives its border.
/// </summary>
public sealed class SpriteSlicesConfig : DataAsset
{
    public const string SpritesFolder = "sprites/";

    [SerializeField] private SpriteSlice[] _slices = [];

    public IReadOnlyList<SpriteSlice> Slices => _slices;

    /// <summary>Gives the sprite its border (engine order: left, bottom, right, top) when a pattern matches its path.</summary>
    public Sprite Apply(Sprite sprite)
    {
        if (!sprite.Path.StartsWith(SpritesFolder, StringComparison.Ordinal)) return sprite;
        var path = sprite.Path[SpritesFolder.Length..];
        foreach (var slice in _slices)
        {
            if (slice == null || !Matches(path, slice.Pattern)) continue;
            sprite.Border = new Vector4(slice.Left, slice.Bottom, slice.Right, slice.Top);
            break;
        }

        return sprite;
    }

    public static bool Matches(string path, string pattern)
    {
        var star = pattern.IndexOf('*');
        if (star < 0) return string.Equals(path, pattern, StringComparison.Ordinal);
        var head = pattern[..star];
        var tail = pattern[(star + 1)..];
        return path.Length >= head.Length + tail.Length && path.StartsWith(head, StringComparison.Ordinal) && path.EndsWith(tail, StringComparison.Ordinal);
    }
}
