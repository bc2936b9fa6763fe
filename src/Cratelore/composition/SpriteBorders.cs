using System.Numerics;
using Engine.Assets;

namespace Cratelore.Composition;

/// <summary>
/// The nine-slice borders of the generated UI sprites, in pixels from each edge, as the art tool
/// draws them (tools/ArtGen/slices.json). Engine borders run left, bottom, right, top.
/// </summary>
public static class SpriteBorders
{
    /// <summary>Path pattern under content/sprites (one '*' at most) and its left, top, right, bottom borders.</summary>
    public static readonly IReadOnlyList<(string Pattern, int Left, int Top, int Right, int Bottom)> Table =
    [
        ("ui/buttons/button_*_pressed.png", 40, 44, 40, 36),
        ("ui/buttons/button_*.png", 40, 36, 40, 44),
        ("ui/panel.png", 40, 40, 40, 40),
        ("ui/panel_light.png", 40, 40, 40, 40),
        ("ui/name_panel.png", 40, 34, 40, 34),
        ("ui/frames/frame_*.png", 52, 52, 52, 52),
        ("ui/outline_*.png", 44, 44, 44, 44),
        ("ui/bar_track.png", 16, 14, 16, 14),
        ("ui/bar_fill.png", 16, 14, 16, 14),
    ];

    public const string SpritesFolder = "sprites/";

    /// <summary>Gives the sprite its border when the table has one for its path; the first matching pattern wins.</summary>
    public static Sprite Apply(Sprite sprite)
    {
        if (!sprite.Path.StartsWith(SpritesFolder, StringComparison.Ordinal)) return sprite;
        var path = sprite.Path[SpritesFolder.Length..];
        foreach (var (pattern, left, top, right, bottom) in Table)
        {
            if (!Matches(path, pattern)) continue;
            sprite.Border = new Vector4(left, bottom, right, top);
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
