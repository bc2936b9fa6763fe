/*
 * Builds window pieces that callers stack inside a panel by passing a vertical offset. Canvas
 * comes first, since its panel is the parent that the other methods fill. Text, Button and
 * NicknameField all hang from the top centre of their parent, so an offset is negative and marks
 * the piece's upper edge. Captions are given as translation keys, and single-line ones shrink so
 * that a long translation still fits.
 */
using System.Numerics;
using Cratelore.Global;
using Cratelore.Global.UI;
using Cratelore.Localization;
using Cratelore.Welcome;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>
/// The pieces the welcome and nickname windows share: a dimmed full-screen canvas holding the animated
/// window and its panel, translated labels and buttons, and the nickname field with its generated suggestion.
/// </summary>
internal static class NicknameWindowsLayout
{
    public const int NicknameCharacterLimit = 16;
    /// <summary>
    /// Canvas takes only the width from here, while the height comes from its caller. With content
    /// 800 wide, a panel of 940 keeps a margin of 70 on each side.
    /// </summary>
    public static readonly Vector2 PanelSize = new(940, 1180);
    public const float ContentWidth = 800;

    /// <summary>The inactive canvas with the inactive window object in it; returns both and the panel.</summary>
    public static (SceneObject Canvas, SceneObject Window, SceneObject Panel) Canvas(WindowsBuilder windows, string name, MainSceneAssets assets, float panelHeight)
    {
        // The shade is stretched over the whole windows root and is denser here, at 0.7, than the
        // 0.35 it has by default.
        var canvas = UIFactory.CreateImage(windows.Root, name + "Canvas", MenuLayout.Shade.WithAlpha(0.7f));
        canvas.RectTransform.Stretch();
        var window = UIFactory.CreateRect(canvas.SceneObject, name);
        window.Stretch();
        window.SceneObject.AddComponent<CanvasGroup>();
        window.SceneObject.AddComponent<Animator>().Controller = assets.NicknameWindowAnimator;
        var panel = MenuLayout.Sliced(window.SceneObject, "Panel", assets.Sprite("ui/panel.png"), Color.White, MenuLayout.Centre, Vector2.Zero, new Vector2(PanelSize.X, panelHeight));
        // Both objects are switched off separately, so showing the window takes activating the
        // canvas as well as the window inside it.
        window.SceneObject.SetActive(false);
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, window.SceneObject, panel.SceneObject);
    }

    public static TextLabel Text(SceneObject parent, string name, string key, float fontSize, float y, float height, bool wrap = false)
    {
        var label = MenuLayout.Label(parent, name, fontSize, TextAlignment.Center, MenuLayout.Top, new Vector2(0, y), new Vector2(ContentWidth, height));
        label.WordWrap = wrap;
        label.RaycastTarget = false;
        label.SceneObject.AttachComponent(new LocalizableText(new TextFragment(key, id: "text")));
        // Wrapped text keeps its font size and uses further lines, so only single-line text needs
        // shrinking.
        if (!wrap) label.SceneObject.AddComponent<ShrinkingText>()._label = label;
        return label;
    }

    public static Button Button(SceneObject parent, string name, MainSceneAssets assets, string colour, string key, float y, float height, float fontSize)
    {
        var button = MenuLayout.Button(parent, name, assets, colour, MenuLayout.Top, new Vector2(0, y), new Vector2(ContentWidth, height));
        // The caption is smaller than the button to stay off its edges: a button 150 high gets a
        // caption of 740 by 130.
        var label = MenuLayout.Label(button.SceneObject, "Caption", fontSize, TextAlignment.Center, MenuLayout.Centre, new Vector2(0, 4), new Vector2(ContentWidth - 60, height - 20));
        label.RaycastTarget = false;
        label.SceneObject.AttachComponent(new LocalizableText(new TextFragment(key, id: "text")));
        label.SceneObject.AddComponent<ShrinkingText>()._label = label;
        return button;
    }

    /// <summary>The nickname field: its placeholder shows the generated nickname, which is stored while nothing valid is typed.</summary>
    public static NicknameInputField NicknameField(SceneObject parent, MainSceneAssets assets, float y)
    {
        var field = UIFactory.CreateInputField(parent, "NicknameInputField", new Vector2(ContentWidth, 120), string.Empty, 56, Color.White, MenuLayout.Ink);
        // No size is passed, so the field keeps the 800 by 120 it was created with.
        MenuLayout.Place(field.RectTransform, MenuLayout.Top, new Vector2(0, y));
        field.CharacterLimit = NicknameCharacterLimit;
        field.InputValidator = assets.NicknameInputFieldValidator;
        var generator = field.SceneObject.AddComponent<NicknameGenerator>();
        // The generator writes into the placeholder's own label, so the suggestion is not part of
        // the typed text. The cast requires the field's placeholder to be a TextLabel.
        generator._generatedNicknameHolder = (TextLabel)field.Placeholder!;
        var nickname = field.SceneObject.AddComponent<NicknameInputField>();
        nickname._inputField = field;
        // The field component needs both sources: the input for what was typed and the generator
        // for the nickname to fall back on.
        nickname._nicknameGenerator = generator;
        return nickname;
    }
}
