using Engine.Assets;

namespace Cratelore.Global.UI;

/// <summary>The nine-slice border of the sprites whose path matches a pattern (one '*' at most), in pixels from each edge.</summary>
[Serializable]
public sealed class SpriteSlice
{
    [SerializeField] internal string _pattern = string.Empty;
    [SerializeField] internal int _left;
    [SerializeField] internal int _top;
    [SerializeField] internal int _right;
    [SerializeField] internal int _bottom;

    public string Pattern => _pattern;

    public int Left => _left;

    public int Top => _top;

    public int Right => _right;

    public int Bottom => _bottom;
}
