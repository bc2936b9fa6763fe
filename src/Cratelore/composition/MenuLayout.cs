using System.Numerics;
using Cratelore.Global.UI;
using Cratelore.Global.UI.Effects;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// Shared pieces of the main menu's layout, in units of the 1080 × 1920 reference canvas (y grows upwards,
/// a position below the top edge is negative): placing rectangles, sliced panels, labels, counters and bars.
/// </summary>
public static class MenuLayout
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    public const float CountingTime = 0.6f;
    public const float BarFillTime = 0.4f;

    public static readonly Color Ink = Color.FromRgba32(0x1B1F3BFF);
    public static readonly Color Paper = Color.White;
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);
    public static readonly Color CoinGold = Color.FromRgba32(0xFFD24AFF);
    public static readonly Color GemPink = Color.FromRgba32(0xFF7AD9FF);
    public static readonly Color TrophyAmber = Color.FromRgba32(0xFFB23EFF);
    public static readonly Color PassViolet = Color.FromRgba32(0x9B7BFFFF);

    /// <summary>Places <paramref name="rect"/> by the point <paramref name="anchor"/> of its parent (0 to 1 on each axis) and its own matching pivot.</summary>
    public static RectTransform Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        if (size != null) rect.SizeDelta = size.Value;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(UIFactory.CreateRect(parent, name, size), anchor, position);

    /// <summary>A nine-sliced picture stretched to its rectangle.</summary>
    public static Image Sliced(SceneObject parent, string name, Engine.Assets.Sprite sprite, Color tint, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UIFactory.CreateImage(parent, name, tint, size);
        Place(image.RectTransform, anchor, position);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A picture fitted into its rectangle with its shape kept.</summary>
    public static Image Picture(SceneObject parent, string name, Engine.Assets.Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UIFactory.CreateImage(parent, name, Color.White, size);
        Place(image.RectTransform, anchor, position);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(SceneObject parent, string name, float fontSize, TextAlignment alignment, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var label = UIFactory.CreateText(parent, name, string.Empty, fontSize, size);
        Place(label.RectTransform, anchor, position);
        label.Alignment = alignment;
        label.WordWrap = false;
        label.Color = color ?? Paper;
        return label;
    }

    /// <summary>A dark pill with a white label on it, for numbers drawn over pictures; returns the label.</summary>
    public static TextLabel Pill(SceneObject parent, string name, MainSceneAssets assets, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = Sliced(parent, name, assets.Sprite("ui/panel.png"), Paper, anchor, position, size);
        pill.RaycastTarget = false;
        var label = Label(pill.SceneObject, "Text", fontSize, TextAlignment.Center, Centre, new Vector2(0, 2), size);
        return label;
    }

    public static TextCounter Counter(TextLabel label)
    {
        var counter = label.SceneObject.AddComponent<TextCounter>();
        counter._counterText = label;
        counter._countingTime = CountingTime;
        // Counted amounts have no upper bound: a long one is drawn smaller rather than cut off.
        label.SceneObject.AddComponent<ShrinkingText>()._label = label;
        return counter;
    }

    /// <summary>
    /// A bar that glides to its values: a sliced track and a tinted sliced fill of the track's full length,
    /// revealed from the left by a masked rectangle that the slider widens; the player cannot drag it.
    /// </summary>
    public static SmoothSlider Bar(SceneObject parent, string name, MainSceneAssets assets, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        const float Inset = 4;
        var track = Sliced(parent, name, assets.Sprite("ui/bar_track.png"), Color.White, anchor, position, size);
        track.RaycastTarget = false;
        var fillArea = UIFactory.CreateRect(track.SceneObject, "Fill Area");
        fillArea.Stretch(Inset, Inset, Inset, Inset);
        var revealed = UIFactory.CreateRect(fillArea.SceneObject, "Fill");
        revealed.Stretch();
        revealed.SceneObject.AddComponent<RectMask>();
        var fillImage = UIFactory.CreateImage(revealed.SceneObject, "Image", fill);
        Place(fillImage.RectTransform, Left, Vector2.Zero, size - new Vector2(2 * Inset, 2 * Inset));
        fillImage.Sprite = assets.Sprite("ui/bar_fill.png");
        fillImage.Type = ImageType.Sliced;
        fillImage.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<SmoothSlider>();
        slider.FillRect = revealed;
        slider.Interactable = false;
        slider._fillDuration = BarFillTime;
        slider._mode = SmoothSliderMode.Arbitrary;
        slider.SetValueImmediately(0);
        return slider;
    }

    /// <summary>A button that springs when pressed, on a coloured sliced button picture.</summary>
    public static AnimatedButton Button(SceneObject parent, string name, MainSceneAssets assets, string colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Sliced(parent, name, assets.Sprite($"ui/buttons/button_{colour}.png"), Color.White, anchor, position, size);
        var button = image.SceneObject.AddComponent<AnimatedButton>();
        button._animDuration = 0.08f;
        button._pressScale = new Vector3(0.93f, 0.93f, 1f);
        return button;
    }
}
