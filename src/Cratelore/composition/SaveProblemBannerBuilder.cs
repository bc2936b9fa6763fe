using System.Numerics;
using Cratelore.Localization;
using Cratelore.MainMenu;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Cratelore.Composition;

/// <summary>The banner across the top of the screen, above the windows, that says when progress cannot be kept.</summary>
public static class SaveProblemBannerBuilder
{
    public const string BannerName = "SaveProblemBanner";

    private static readonly Color Warning = Color.FromRgba32(0xC8323CF0);

    public static SaveProblemBanner Build(SceneObject canvas, MainSceneAssets assets)
    {
        var root = UIFactory.CreateRect(canvas, BannerName);
        root.Stretch();
        var panel = MenuLayout.Sliced(root.SceneObject, "Panel", assets.Sprite("ui/panel.png"), Warning,
            MenuLayout.Top, new Vector2(0, -170), new Vector2(1000, 220));
        panel.RaycastTarget = false;
        var label = UIFactory.CreateText(panel.SceneObject, "Message", string.Empty, 38, new Vector2(950, 200));
        MenuLayout.Place(label.RectTransform, MenuLayout.Centre, Vector2.Zero);
        label.Alignment = TextAlignment.Center;
        label.WordWrap = true;
        label.Color = MenuLayout.Paper;
        label.RaycastTarget = false;
        var text = label.SceneObject.AttachComponent(new LocalizableText(
            new TextFragment(SaveProblemBanner.SaveFailedKey, true, SaveProblemBanner.MessageFragmentId)));
        var banner = root.SceneObject.AddComponent<SaveProblemBanner>();
        banner._panel = panel.SceneObject;
        banner._text = text;
        return banner;
    }
}
