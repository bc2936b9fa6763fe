/*
 * Builds ready-wired widgets by creating child objects, adding components to them and returning
 * the component the caller will use. The larger builders rest on CreateImage and CreateText, which
 * both start from CreateRect, so every part below a canvas gets its rectangle first. The component
 * that drives a widget (button, slider, scroll view, input field) is added to the root image's
 * object after the children exist, and is then given the ones it needs. Nothing is kept between
 * calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>Builds common user-interface objects with their usual parts, the way scenes compose them.</summary>
public static class UIFactory
{
    /// <summary>A root canvas scaled from <paramref name="referenceResolution"/> (1080 × 1920 unless given).</summary>
    public static Canvas CreateCanvas(Scene scene, string name, Vector2? referenceResolution = null, float matchWidthOrHeight = 0.5f, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>();
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution ?? new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return o.AddComponent<Canvas>();
    }

    /// <summary>A rectangle of <paramref name="size"/> centred in its parent.</summary>
    public static RectTransform CreateRect(SceneObject parent, string name, Vector2? size = null, Vector2? position = null)
    {
        var o = parent.CreateChild(name);
        var rect = o.AddComponent<RectTransform>();
        // Callers that stretch the rectangle afterwards leave the size out, and this default is
        // then replaced.
        rect.SizeDelta = size ?? new Vector2(100, 100);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>An image of a plain colour (give it a sprite after), catching the pointer.</summary>
    public static Image CreateImage(SceneObject parent, string name, Color color, Vector2? size = null, Vector2? position = null)
    {
        var rect = CreateRect(parent, name, size, position);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text label; it lets the pointer through (set <see cref="Graphic.RaycastTarget"/> for clickable links).</summary>
    public static TextLabel CreateText(SceneObject parent, string name, string text, float fontSize, Vector2? size = null, Vector2? position = null)
    {
        var rect = CreateRect(parent, name, size, position);
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        // Lets a press on a label reach what lies behind it, such as the background image of a
        // button.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a background image and a centred label child named "Label".</summary>
    public static Button CreateButton(SceneObject parent, string name, string label, Vector2 size, Color background, Color textColor, float fontSize)
    {
        var image = CreateImage(parent, name, background, size);
        var text = CreateText(image.SceneObject, "Label", label, fontSize);
        text.RectTransform.Stretch();
        text.Alignment = TextAlignment.Center;
        text.Color = textColor;
        // The button shares its object with the background image, which is the part that catches
        // the pointer.
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A horizontal slider: background, "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(SceneObject parent, string name, Vector2 size, Color background, Color fill, Color handle)
    {
        var root = CreateImage(parent, name, background, size);
        var fillArea = CreateRect(root.SceneObject, "Fill Area");
        // This area and the handle's both cover the whole bar, so a given share of the range falls
        // at the same place for the fill, the handle and the pointer.
        fillArea.Stretch();
        var fillImage = CreateImage(fillArea.SceneObject, "Fill", fill);
        // Must come before FillRect is assigned below: the slider then sets the anchors from its
        // value, and a later stretch would overwrite them.
        fillImage.RectTransform.Stretch();
        fillImage.RaycastTarget = false;
        var handleArea = CreateRect(root.SceneObject, "Handle Slide Area");
        handleArea.Stretch();
        var handleImage = CreateImage(handleArea.SceneObject, "Handle", handle);
        // For a bar 50 high this is 70 by 20. The slider stretches the handle's anchors across the
        // bar, so the 20 is added to the bar's 50 and the handle comes out 70 square.
        handleImage.RectTransform.SizeDelta = new Vector2(size.Y * 1.4f, size.Y * 0.4f);
        var slider = root.SceneObject.AddComponent<Slider>();
        // Both setters update the visuals at once, so the new slider already shows its starting
        // value.
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = handleImage.RectTransform;
        return slider;
    }

    /// <summary>
    /// A scroll view: a masked "Viewport" filling it and a "Content" that grows with its children,
    /// laid out along the scrolling axis.
    /// </summary>
    public static ScrollRect CreateScrollView(SceneObject parent, string name, Vector2 size, bool horizontal, Color background, float spacing = 0, Padding padding = default)
    {
        var root = CreateImage(parent, name, background, size);
        // The clear colour lets the root's background show through; this object is here to carry
        // the mask that clips the content.
        var viewport = CreateImage(root.SceneObject, "Viewport", Color.Clear);
        viewport.RectTransform.Stretch();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = CreateRect(viewport.SceneObject, "Content");
        LayoutGroup layout;
        // One fitter serves both directions; each branch below turns on fitting only along the
        // axis that scrolls.
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        if (horizontal)
        {
            // Anchored to the left edge over the full height, with the pivot on that edge, so a
            // growing width extends to the right and the first child stays at the start.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(0, 0);
            layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
            layout.ChildAlignment = ChildAlignment.MiddleLeft;
            fitter.FitWidth = true;
        }
        else
        {
            // With y up, 1 is the top edge: the content spans the full width and hangs from the
            // top, so a growing height extends downwards.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            // Zero across the axis means exactly as wide as the viewport; the height is left to
            // the fitter.
            content.SizeDelta = new Vector2(0, 0);
            layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
            layout.ChildAlignment = ChildAlignment.UpperCenter;
            fitter.FitHeight = true;
        }

        layout.Spacing = spacing;
        layout.Padding = padding;
        var scroll = root.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = horizontal;
        // Exactly one axis scrolls, the one the content was anchored and fitted for above.
        scroll.Vertical = !horizontal;
        return scroll;
    }

    /// <summary>An input field: background, and a masked "Text Area" holding a "Text" label and a "Placeholder" label.</summary>
    public static InputField CreateInputField(SceneObject parent, string name, Vector2 size, string placeholder, float fontSize, Color background, Color textColor)
    {
        var root = CreateImage(parent, name, background, size);
        // The margin follows the font: size 36 gives 18 on two opposite sides and none on the
        // others.
        var inset = fontSize * 0.5f;
        var area = CreateRect(root.SceneObject, "Text Area");
        area.Stretch(inset, 0, inset, 0);
        area.SceneObject.AddComponent<RectMask>();
        // Created before the text label, so as the earlier sibling it is drawn beneath it.
        var hint = CreateText(area.SceneObject, "Placeholder", placeholder, fontSize);
        hint.RectTransform.Stretch();
        hint.Alignment = TextAlignment.Left;
        // Neither label wraps, so long input stays on one line and runs past the area, where the
        // mask cuts it off.
        hint.WordWrap = false;
        // Half the text's own alpha, so a colour that is already faded stays in proportion: 0.8
        // gives 0.4.
        hint.Color = textColor.WithAlpha(textColor.A * 0.5f);
        var text = CreateText(area.SceneObject, "Text", string.Empty, fontSize);
        text.RectTransform.Stretch();
        text.Alignment = TextAlignment.Left;
        text.WordWrap = false;
        text.Color = textColor;
        var field = root.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CaretColor = textColor;
        return field;
    }
}
