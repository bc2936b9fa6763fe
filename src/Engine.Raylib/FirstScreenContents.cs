using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// What the first frame of a built scene will draw, read on the thread that built it (before the scene starts
/// or after): the sprites of its active images and the pixel sizes of its active texts in drawing order, so
/// that the window can decode, upload and rasterise them while the scene starts. The sizes are those of the
/// canvases scaled for the window's size; a text whose size changes before the first frame is rasterised
/// then, as without this.
/// </summary>
public sealed class FirstScreenContents
{
    private readonly List<string> _spritePaths = new();
    private readonly HashSet<string> _seenSprites = new(StringComparer.Ordinal);
    private readonly List<(int SortingOrder, List<int> Sizes)> _canvases = new();

    private FirstScreenContents()
    {
    }

    /// <summary>The content paths of the active images' and sprite renderers' sprites, each once.</summary>
    public IReadOnlyList<string> SpritePaths => _spritePaths;

    /// <summary>The atlas sizes the active texts under a canvas are drawn from, each once, in the order they are drawn.</summary>
    public IReadOnlyList<int> TextSizes { get; private set; } = Array.Empty<int>();

    /// <summary>Reads <paramref name="scene"/> for a window of <paramref name="screenSize"/> pixels; texts are sized as <see cref="FontLibrary"/> sizes them.</summary>
    public static FirstScreenContents Of(Scene scene, Vector2 screenSize, float lineHeightEm = FontLibrary.DejaVuLineHeightEm)
    {
        var contents = new FirstScreenContents();
        foreach (var root in scene.Roots) contents.Visit(root, null, screenSize, lineHeightEm);
        contents.TextSizes = contents.SizesInDrawingOrder();
        return contents;
    }

    private void Visit(SceneObject o, List<int>? canvasSizes, Vector2 screenSize, float lineHeightEm)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (canvasSizes == null && o.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            // As the interface does for its root canvases each frame: the scale the texts are drawn at follows from it.
            canvas.Refresh(screenSize);
            canvasSizes = new List<int>();
            _canvases.Add((canvas.SortingOrder, canvasSizes));
        }

        foreach (var component in o.Components)
        {
            switch (component)
            {
                case Image image:
                    AddSprite(image.Sprite);
                    break;
                case SpriteRenderer renderer:
                    AddSprite(renderer.Sprite);
                    break;
                case TextLabel { Enabled: true, FontSize: > 0 } label when canvasSizes != null && label.Color.A > 0:
                    if (PixelSize(label, lineHeightEm) is { } size) canvasSizes.Add(size);
                    break;
            }
        }

        foreach (var child in o.Children) Visit(child, canvasSizes, screenSize, lineHeightEm);
    }

    private void AddSprite(Sprite? sprite)
    {
        if (sprite != null && _seenSprites.Add(sprite.Path)) _spritePaths.Add(sprite.Path);
    }

    private static int? PixelSize(TextLabel label, float lineHeightEm)
    {
        var matrix = label.RectTransform.LocalToWorld;
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        var size = label.FontSize * lineHeightEm * scale;
        // The atlas the renderer will pick for the exact size: rounding first could name the neighbouring step above 64 px.
        return size is >= FontLibrary.MinPixelSize - 0.5f and < FontLibrary.MaxPixelSize + 0.5f ? FontSizeLadder.AtlasSizeFor(size) : null;
    }

    /// <summary>Canvases are drawn by their sorting order, the earlier first among equals.</summary>
    private int[] SizesInDrawingOrder()
    {
        var sizes = new List<int>();
        var done = new bool[_canvases.Count];
        for (var drawn = 0; drawn < _canvases.Count; drawn++)
        {
            var next = -1;
            for (var i = 0; i < _canvases.Count; i++)
            {
                if (!done[i] && (next < 0 || _canvases[i].SortingOrder < _canvases[next].SortingOrder)) next = i;
            }

            done[next] = true;
            foreach (var size in _canvases[next].Sizes)
            {
                if (!sizes.Contains(size)) sizes.Add(size);
            }
        }

        return sizes.ToArray();
    }
}
