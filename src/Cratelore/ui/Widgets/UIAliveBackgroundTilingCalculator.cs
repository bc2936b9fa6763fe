using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Cratelore.Global.UI;

/// <summary>Keeps a tiled background pattern square: it repeats along the longer side of the image in proportion to its shape.</summary>
public sealed class UIAliveBackgroundTilingCalculator : Component
{
    [SerializeField] internal Material[] _materials = Array.Empty<Material>();
    [SerializeField] internal RectTransform? _image;

    protected override void Start()
    {
        if (_image == null) return;
        var size = _image.Rect.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            Log.Warning($"{GetType().FullName} on \"{SceneObject.Path}\": the image has no area, so its tiling is left as it is");
            return;
        }

        var scale = size.X > size.Y ? new Vector2(size.X / size.Y, 1) : new Vector2(1, size.Y / size.X);
        foreach (var material in _materials)
        {
            if (material != null) material.MainTextureScale = scale;
        }
    }
}
