using System.Numerics;
using Engine.Assets;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// How an image's texture is sampled: a scale and offset of the texture coordinates (a scale of
/// (2, 1) repeats the texture twice across), and a tint. Authored as a data asset; images that share
/// a material see each other's changes.
/// </summary>
public sealed class Material : DataAsset
{
    [SerializeField] private Vector2 _mainTextureScale = Vector2.One;
    [SerializeField] private Vector2 _mainTextureOffset = Vector2.Zero;
    [SerializeField] private Color _color = Color.White;

    public Vector2 MainTextureScale
    {
        get => _mainTextureScale;
        set => _mainTextureScale = value;
    }

    public Vector2 MainTextureOffset
    {
        get => _mainTextureOffset;
        set => _mainTextureOffset = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }
}
