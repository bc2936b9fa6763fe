using System.Numerics;
using Cratelore.Localization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>Pieces shared by the Vrasker list and the Vrasker window: localized labels and captions.</summary>
public static class VraskerScreensLayout
{
    public static readonly Color Night = Color.FromRgba32(0x141833FF);
    public static readonly Color Muted = Color.FromRgba32(0xB8BEE0FF);

    /// <summary>A label whose text is made of <paramref name="fragments"/>, translated where they are keys.</summary>
    public static LocalizableText Localized(SceneObject parent, string name, float fontSize, TextAlignment alignment,
        Vector2 anchor, Vector2 position, Vector2 size, Color? color, params TextFragment[] fragments)
    {
        var label = MenuLayout.Label(parent, name, fontSize, alignment, anchor, position, size, color);
        return label.SceneObject.AttachComponent(new LocalizableText(fragments));
    }

    /// <summary>A label showing one translation key.</summary>
    public static LocalizableText Caption(SceneObject parent, string name, string key, float fontSize, TextAlignment alignment,
        Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Localized(parent, name, fontSize, alignment, anchor, position, size, color, new TextFragment(key, true, "1"));

    public static TextFragment Key(string id, string key = "") => new(key, true, id);

    public static TextFragment Literal(string id, string text = "") => new(text, false, id);
}
